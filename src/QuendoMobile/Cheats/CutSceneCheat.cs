using QuendoMobile.Gameplay.CutScene;

namespace QuendoMobile.Cheats;

/// <summary>Turns every cutscene player in the loaded scenes off, or on again. Players loaded later are not touched.</summary>
public sealed class CutSceneCheat : CheatIntegrationBase
{
    private const string Category = "CutScene";

    protected override void WhenStarted()
    {
        AddOption("Disable All Cutscenes", () => SetDisabled(true), Category);
        AddOption("Enable All Cutscenes", () => SetDisabled(false), Category);
    }

    private static void SetDisabled(bool isDisabled)
    {
        foreach (var player in Scenes.FindAll<CutSceneByMessageBase>(includeInactive: true))
            player.IsCheatDisabled = isDisabled;
    }
}
