using Vornale.Engine.Input;
using Vornale.Engine.Input.Actions;

namespace Vornale.Engine.UI.Widgets;

/// <summary>
/// Lets a key press a button, and shows that key on a small cap by it while the player is at the keyboard. A key
/// presses only a button that a click could reach just then, and one press presses only one button: of several that
/// it could press, the one of the highest rank, and of those the nearest to the middle of the screen, where the camera
/// keeps the player. A button that is switched off refuses the key as it would a click. A button that is one of a row
/// of choices takes the key of its place in the row instead. A shortcut that is switched off takes no key, and in a
/// row no place either, as a locked card's.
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

    /// <summary>Below zero for a button that gives way to any other of its key in reach, as a fallback does.</summary>
    [Authored]
    private int rank;

    /// <summary>
    /// The choice this button stands for, one of its parent's children: the first of them that can be pressed takes the
    /// action's first key, the second its second, and so on, so that cards that come and go keep their keys in order.
    /// </summary>
    [Authored]
    private Transform? choice;

    [Authored]
    private SceneObject? keyCap;

    [Authored]
    private Label? keyText;

    private InputAction? bound;
    private Control namedKey;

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

        if (!presses)
            return;

        bound.Enable();
        bound.Performed += Press;
        Pressed.Add(this);
    }

    protected override void WhenDisabled() => keyCap?.SetActive(false);

    protected override void WhenDestroyed()
    {
        bound?.Performed -= Press;
        Pressed.Remove(this);
    }

    protected override void EachFrame()
    {
        var key = Key;
        if (key != namedKey && key != Control.None)
            keyText?.Text = NameOf(key);
        namedKey = key;
        keyCap?.SetActive(key != Control.None && Controls.LastDevice == InputDevice.KeysAndMouse);
    }

    /// <summary>The key that presses the button now, or none.</summary>
    public Control Key
    {
        get
        {
            if (bound is null)
                return Control.None;
            if (choice?.Parent is not { } row)
                return bound.FirstControl;
            if (!IsActiveAndEnabled)
                return Control.None;

            var place = 0;
            foreach (var sibling in row.Children)
            {
                if (sibling == choice)
                    return place < bound.Bindings.Count ? bound.Bindings[place] : Control.None;
                if (Pressed.TakesPlace(bound, sibling))
                    place++;
            }
            return Control.None;
        }
    }

    private void Press()
    {
        if (!bound!.IsPressed || Pressed.Frame(bound) == Time.FrameCount)
            return;

        // Every shortcut of the key hears the press; the first to hear it chooses for them all. A button that is
        // switched off is pressed only when no other is in reach, and refuses as it would a click, saying why.
        var pressing = Pressed.Of(bound).Where(shortcut => shortcut.choice is null || Controls.IsDown(shortcut.Key));
        var chosen =
            Best(pressing, button => button.FindPressPoint()) ?? Best(pressing, button => button.FindRefusingPoint());
        if (chosen is null)
            return;

        // The button may open a screen whose own button answers the same key, later in this same call.
        Pressed.Mark(bound);
        chosen.Click();
    }

    private static Button? Best(IEnumerable<KeyShortcut> shortcuts, Func<Button, Vector2?> pointOf)
    {
        var middle = Screen.Size / 2f;
        return shortcuts
            .Select(shortcut =>
                (shortcut.button, point: shortcut.button is { } button ? pointOf(button) : null, shortcut.rank)
            )
            .Where(candidate => candidate.point is not null)
            .OrderByDescending(candidate => candidate.rank)
            .ThenBy(candidate => Vector2.DistanceSquared(candidate.point!.Value, middle))
            .FirstOrDefault()
            .button;
    }

    /// <summary>The shortcuts that press, and the frame in which each action last pressed a button.</summary>
    private sealed class PressedKeys
    {
        private readonly Dictionary<InputAction, int> frames = [];
        private readonly List<KeyShortcut> shortcuts = [];

        public int Frame(InputAction action) => frames.GetValueOrDefault(action, -1);

        public void Mark(InputAction action) => frames[action] = Time.FrameCount;

        public void Add(KeyShortcut shortcut) => shortcuts.Add(shortcut);

        public void Remove(KeyShortcut shortcut) => shortcuts.Remove(shortcut);

        public IEnumerable<KeyShortcut> Of(InputAction action) =>
            shortcuts.Where(shortcut => shortcut.bound == action && shortcut.IsAlive && shortcut.Enabled);

        /// <summary>Whether a choice is shown with a button that its key could press, or with no shortcut at all.</summary>
        public bool TakesPlace(InputAction action, Transform choice)
        {
            if (!choice.SceneObject.IsActive)
                return false;

            // A plain loop: every cap of a row asks this of every card before it, each frame.
            foreach (var shortcut in shortcuts)
            {
                if (shortcut.choice == choice && shortcut.bound == action && shortcut.IsAlive)
                    return shortcut.IsActiveAndEnabled;
            }
            return true;
        }
    }
}
