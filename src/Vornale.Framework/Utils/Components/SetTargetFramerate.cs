namespace Vornale.Utils.Components;

/// <summary>
/// The one place that sets the target frame rate: a low one while a full-screen screen hides the world, else the
/// player's choice, else the configured rate.
/// </summary>
public sealed class SetTargetFramerate : Singleton<SetTargetFramerate>
{
    private const int FullscreenFramerate = 30;

    [Authored]
    private int targetFramerate = 60;

    private readonly HashSet<Component> fullscreenScreens = [];
    private int chosenFramerate;

    /// <summary>Sets the player's choice; 0 or less means that there is none.</summary>
    public void SetFramerate(int newFramerate)
    {
        chosenFramerate = newFramerate;
        Apply();
    }

    public void SetOriginalFramerate() => SetFramerate(0);

    public void SetFullscreenShown(Component screen, bool isShown)
    {
        if (isShown ? fullscreenScreens.Add(screen) : fullscreenScreens.Remove(screen))
            Apply();
    }

    protected override void WhenStarted() => Apply();

    private void Apply()
    {
        var usual = chosenFramerate > 0 ? chosenFramerate : targetFramerate;
        Time.TargetFrameRate = fullscreenScreens.Count > 0 ? FullscreenFramerate : usual;
    }
}
