namespace Vornale.UI;

/// <summary>A panel that lies over the screens without being a UI state. While it is enabled, "back" goes to it first.</summary>
public sealed class Overlay : Component
{
    /// <summary>What closes the panel.</summary>
    [Authored]
    private AuthoredEvent onBack = new();

    private static List<Overlay> Open => PerBoot.Get<State>().Open;

    /// <summary>Closes the one that was opened last.</summary>
    /// <returns>Whether there was one.</returns>
    public static bool CloseTop()
    {
        if (Open is not [.., var top])
            return false;

        top.onBack.Invoke();
        return true;
    }

    protected override void WhenEnabled() => Open.Add(this);

    protected override void WhenDisabled() => Open.Remove(this);

    /// <summary>The overlays that are open.</summary>
    private sealed class State
    {
        public List<Overlay> Open { get; } = [];
    }
}
