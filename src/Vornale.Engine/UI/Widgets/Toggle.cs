namespace Vornale.Engine.UI.Widgets;

/// <summary>A switch that a click flips, showing one of two looks.</summary>
public sealed class Toggle : Widget
{
    [Authored]
    private bool isOn;

    [Authored]
    private SceneObject? onLook;

    [Authored]
    private SceneObject? offLook;

    /// <summary>Raised by every change, the player's or the code's.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;

            SetQuietly(value);
            Changed?.Invoke(value);
        }
    }

    /// <summary>Sets it without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(bool value)
    {
        isOn = value;
        onLook?.SetActive(value);
        offLook?.SetActive(!value);
    }

    protected override void WhenCreated() => SetQuietly(isOn);

    protected internal override void WhenClicked() => IsOn = !IsOn;
}
