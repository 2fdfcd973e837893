using Vornale.Engine.UI.Painting;

namespace Vornale.Engine.UI.Widgets;

/// <summary>Lights up under the pointer, sinks while held, and reports a click when let go.</summary>
public sealed class Button : Widget
{
    [Authored]
    private float sink = 3;

    /// <summary>Replaces the picture of the image on this object while the button is held.</summary>
    [Authored]
    private Sprite? pressedSprite;

    /// <summary>Shown instead of greying while not interactable, as for the tab that is open.</summary>
    [Authored]
    private Sprite? restingSprite;

    [Authored]
    private AuthoredEvent onClick = new();

    public event Action? Clicked;

    /// <summary>A press or its key found it switched off: whatever switched it off may say why.</summary>
    public event Action? Refused;

    internal override Shade Shade => !Interactable && restingSprite is not null ? Shade.None : base.Shade;

    internal override float Sink => IsPressed ? sink : 0;

    /// <summary>Clicks it as a key or the bot would, if the player could use it now.</summary>
    public void Click()
    {
        if (IsUsable)
            WhenClicked();
        else if (IsRefusing)
            WhenRefused();
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        WhenLookChanged();
    }

    protected internal override void WhenClicked()
    {
        Clicked?.Invoke();
        onClick.Invoke();
    }

    protected internal override void WhenRefused() => Refused?.Invoke();

    protected override void WhenLookChanged() =>
        GetComponent<Image>()?.StateSprite =
            !Interactable ? restingSprite
            : IsPressed ? pressedSprite
            : null;
}
