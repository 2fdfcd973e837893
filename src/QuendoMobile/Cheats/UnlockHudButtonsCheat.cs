/*
 * Adds a debug option that looks up the HUD references on the project UI's transform and unlocks
 * each live button they list; without that transform or live references, pressing it does nothing.
 */
using QuendoMobile.UI.Hud;
using Vornale.UI;

namespace QuendoMobile.Cheats;

/// <summary>Unlocks every HUD button at once, without their first-time effects.</summary>
public sealed class UnlockHudButtonsCheat : CheatIntegrationBase
{
    protected override void WhenStarted() => AddOption("Unlock HUD Buttons", UnlockAll, "HUD");

    private static void UnlockAll()
    {
        if (UIService.ProjectUIReferencesTransform?.GetComponent<UIServiceReferences>() is not { IsAlive: true } hud)
            return;

        foreach (var button in hud.ButtonsThatUnlock)
        {
            if (button.IsAlive)
                button.UnlockHandle();
        }
    }
}
