namespace QuendoMobile.Cheats;

/// <summary>Switches an object off and on again, so that it runs its enable step anew.</summary>
public sealed class EnableObjectCheat : CheatIntegrationBase
{
    [Authored]
    private SceneObject? targetObject;

    [Authored]
    private string cheatName = "Enable Object";

    [Authored]
    private string categoryName = "category cheat";

    protected override void WhenStarted() => AddOption(cheatName, Reenable, categoryName);

    private void Reenable()
    {
        if (!targetObject.IsAlive)
            return;

        targetObject.SetActive(false);
        targetObject.SetActive(true);
    }
}
