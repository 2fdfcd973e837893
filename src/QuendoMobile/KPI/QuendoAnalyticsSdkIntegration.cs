/*
 * Routes a fired trigger by its type to a progression event or a general one. Init and upgrade
 * triggers get parameters built here from their own properties, and their GenericParams are not
 * read.
 */
using Vornale.KPI;

namespace QuendoMobile.KPI;

/// <summary>The game's outlet: each kind of trigger becomes the kind of event that the analytics service expects.</summary>
public sealed class QuendoAnalyticsSdkIntegration : AnalyticsSdkIntegration
{
    public override void TrackEvent(KPITrigger trigger)
    {
        switch (trigger)
        {
            case ProgressionTrigger:
                TrackProgressionEvent(trigger.Code, trigger.GenericParams);
                break;
            case InitTrigger init:
                TrackSdkEvent(
                    trigger.Code,
                    new OrderedDictionary<string, object?> { ["type"] = ToSnakeCase(init.Type.ToString()) }
                );
                break;
            case UpgradeTrigger upgrade:
                TrackSdkEvent(
                    trigger.Code,
                    new OrderedDictionary<string, object?> { ["name"] = upgrade.Name, ["level"] = upgrade.Level }
                );
                break;
            // Other triggers, such as the play time and tutorial ones, arrive here and must have
            // filled GenericParams before they fire.
            default:
                TrackSdkEvent(trigger.Code, trigger.GenericParams);
                break;
        }
    }
}
