using Vornale.Engine.Content.Checking;
using Vornale.MessageSystem;
using Vornale.Utils.Components;

namespace Vornale.UI;

/// <summary>
/// A screen that is shown exactly while its UI state is active. It shows or hides itself again on every change of
/// the active states, whether or not its own was among them.
/// </summary>
public class UIScreen : Component, ICheckable
{
    /// <summary>Whether it hides the world, which then need not be drawn at the full frame rate.</summary>
    [Authored]
    private bool isFullscreen = true;

    [Authored, UIState]
    public string UiStateToShow { get; private set; } = "";

    public OpenScreenCommand OpenScreen => field ??= RequireComponent<OpenScreenCommand>();

    /// <summary>Whether it was shown last, rather than hidden.</summary>
    public bool IsShown { get; private set; }

    public virtual void Show()
    {
        OpenScreen.Execute();
        NoteShown(true);
    }

    public virtual void Show(GenericActionQueueMessage message) => Show();

    public virtual void Hide()
    {
        OpenScreen.Undo();
        NoteShown(false);
    }

    public virtual void Check(CheckReport report)
    {
        if (GetComponent<OpenScreenCommand>() is null)
            report.Error($"{GetType().Name} needs an OpenScreenCommand on its object");
    }

    protected override void WhenEnabled() => CheckVisibility();

    protected override void WhenStarted()
    {
        this.Listen<UIStatesChangedMessage>(OnUIStateChanged);
        // Something that started earlier may have changed the states since this screen was enabled.
        if (UIService.IsStateActive(UiStateToShow) != IsShown)
            CheckVisibility();
    }

    protected override void WhenDestroyed()
    {
        if (!App.IsQuitting)
            NoteShown(false);
    }

    protected virtual void OnUIStateChanged(UIStatesChangedMessage message) => CheckVisibility();

    protected virtual void CheckVisibility()
    {
        if (UIService.IsStateActive(UiStateToShow))
            Show();
        else
            Hide();
    }

    private void NoteShown(bool shown)
    {
        if (isFullscreen && (shown || IsShown))
            SetTargetFramerate.Instance?.SetFullscreenShown(this, shown);
        IsShown = shown;
    }
}
