using Vornale.Engine.Input;
using Vornale.Engine.Input.Actions;

namespace Vornale.Engine.UI.Widgets;

/// <summary>
/// Lets a key press a button, and shows that key on a small cap by it while the player is at the keyboard. A key
/// presses only a button that a click could reach just then, and one press presses only one button.
/// </summary>
public sealed class KeyShortcut : Component
{
    [Authored]
    private NamedAction action = null!;

    /// <summary>The button on the same object, unless another is named.</summary>
    [Authored]
    private Button? button;

    /// <summary>Off when something else answers the key already, and the cap only tells of it.</summary>
    [Authored]
    private bool presses = true;

    [Authored]
    private SceneObject? keyCap;

    [Authored]
    private Label? keyText;

    private InputAction? bound;

    private static PressedKeys Pressed => PerBoot.Get<PressedKeys>();

    /// <summary>How a key reads on its cap.</summary>
    public static string NameOf(Control key) =>
        key switch
        {
            Control.Escape => "Esc",
            >= Control.Digit0 and <= Control.Digit9 => ((int)(key - Control.Digit0)).ToString(),
            _ => key.ToString(),
        };

    protected override void WhenCreated()
    {
        button ??= GetComponent<Button>();
        bound = action.Action;
        if (bound is null)
            return;

        keyText?.Text = NameOf(bound.FirstControl);
        if (!presses)
            return;

        bound.Enable();
        bound.Performed += Press;
    }

    protected override void WhenDestroyed() => bound?.Performed -= Press;

    protected override void EachFrame() =>
        keyCap?.SetActive(bound is not null && Controls.LastDevice == InputDevice.KeysAndMouse);

    private void Press()
    {
        if (!bound!.IsPressed || Pressed.Frame(bound) == Time.FrameCount || button?.FindPressPoint() is null)
            return;

        // The button may open a screen whose own button answers the same key, later in this same call.
        Pressed.Mark(bound);
        button.Click();
    }

    /// <summary>The frame in which each action last pressed a button.</summary>
    private sealed class PressedKeys
    {
        private readonly Dictionary<InputAction, int> frames = [];

        public int Frame(InputAction action) => frames.GetValueOrDefault(action, -1);

        public void Mark(InputAction action) => frames[action] = Time.FrameCount;
    }
}
