using QuendoMobile.Core.Haptics;
using Vornale.Utils.Routines;

namespace QuendoMobile.Gameplay.Haptics;

/// <summary>Confirms with a buzz that vibration has been switched on.</summary>
public sealed class HapticsManager : Component
{
    private const string ConfirmationPattern = "Active Haptics";

    public void MustActiveHaptics(bool active)
    {
        if (active)
            HapticsVibratorIntegration.VibrateWithDB(ConfirmationPattern, this);
    }

    // A frame late, so that applying the saved setting at start-up goes unconfirmed.
    protected override void WhenStarted() =>
        this.DoNextFrame(() => HapticsVibratorIntegration.OnMustActive += MustActiveHaptics);

    protected override void WhenDisabled() => HapticsVibratorIntegration.OnMustActive -= MustActiveHaptics;
}
