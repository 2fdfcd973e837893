using System.Text;

namespace Vornale.KPI;

/// <summary>
/// The outlet that speaks to the analytics service: design, progression and ad events. Triggers reach the service only
/// through a game's subclass, which routes each kind of trigger to its kind of event.
/// </summary>
public class AnalyticsSdkIntegration : Integration
{
    public const int MaxExtraParamsInCustomEvent = 4;
    public const string TypeAdParamName = "type";
    public const string ActionAdParamName = "action";
    public const string SDKNameParamName = "sdk_name";
    public const string PlacementParamName = "placement";
    public const string ProgressionActionParamName = "action";
    public const string ProgressionLevelParamName = "level";
    public const string ProgressionWorldParamName = "world";

    [Authored]
    private bool useIapWithValidation = true;

    public bool UseIapWithValidation => useIapWithValidation;

    public override void TrackEvent(KPITrigger trigger) => base.TrackEvent(trigger);

    public void TrackSdkEvent(string code) => TrackSdkEvent(code, new OrderedDictionary<string, object?>());

    public void TrackSdkEvent(string code, IReadOnlyDictionary<string, object?> parameters)
    {
        InternalTrackEvent(code, parameters);
        TrackLogs(code, parameters);
    }

    public void TrackLogs(string code, IReadOnlyDictionary<string, object?> parameters)
    {
        if (PrintLogs)
            TrackEventLog(code, parameters);
        if (IsPrintReport)
            TrackEventLogReport(code, parameters);
    }

    /// <summary>Sends a design event: the code, then up to four parameters, each its key followed by its value.</summary>
    public void InternalTrackEvent(string code, IReadOnlyDictionary<string, object?> parameters)
    {
        if (string.IsNullOrWhiteSpace(code))
        {
            if (PrintLogs)
            {
                Log.Error(
                    $"{this} tried to send a custom event with a null or blank 'eventName'. Design events require an event name.",
                    this
                );
            }

            return;
        }

        var id = new StringBuilder(code);
        var added = 0;
        foreach (var (key, value) in parameters)
        {
            if (string.IsNullOrWhiteSpace(key))
                continue;

            if (added == MaxExtraParamsInCustomEvent)
            {
                Log.Info(
                    $"[KPI] Left '{key}' ({TextOf(value)}) out of the event '{code}': it takes {MaxExtraParamsInCustomEvent} parameters at most.",
                    this
                );
                continue;
            }

            id.Append(':').Append(key).Append(TextOf(value).Replace(',', '.'));
            added++;
        }

        AnalyticsSdk.NewDesignEvent(id.ToString());
    }

    /// <summary>Sends a progression event: its status from "action", and the code joined to "level" and "world".</summary>
    public void TrackProgressionEvent(string code, IReadOnlyDictionary<string, object?> parameters)
    {
        var action = Convert.ToInt32(parameters[ProgressionActionParamName]);
        TrackLogs(code, parameters);

        var status = action is >= 0 and <= 2 ? action + 1 : 0;
        var level = code + TextOf(parameters[ProgressionLevelParamName]);
        if (parameters.Count < 3)
            AnalyticsSdk.NewProgressionEvent(status, level);
        else
            AnalyticsSdk.NewProgressionEvent(status, level, code + TextOf(parameters[ProgressionWorldParamName]));
    }

    /// <summary>Sends an ad event for the steps of an ad's life that the service knows, and a design event otherwise.</summary>
    public void TrackAdEvent(string code, IReadOnlyDictionary<string, object?> parameters)
    {
        var type = Convert.ToInt32(parameters[TypeAdParamName]);
        var action = Convert.ToInt32(parameters[ActionAdParamName]);
        if (action is >= 1 and <= 6)
        {
            var adType = type is 2 or 6 ? type : 4;
            AnalyticsSdk.NewAdEvent(
                action,
                adType,
                TextOf(parameters[SDKNameParamName]),
                TextOf(parameters[PlacementParamName])
            );
        }
        else
        {
            InternalTrackEvent(code, parameters);
        }

        TrackLogs(code, parameters);
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        AnalyticsSdk.Initialize();
        AnalyticsSdk.SubscribeAdImpressionRevenue();
    }
}
