using Vornale.Engine.UI.Painting;

namespace Vornale.Engine.UI.Widgets;

/// <summary>Shows one choice of several, and opens a list of them all when clicked.</summary>
public sealed class Dropdown : Widget
{
    [Authored]
    private List<string> options = [];

    [Authored]
    private int selectedIndex;

    [Authored]
    private Label caption = null!;

    /// <summary>Active while open. With a canvas that has an order, it lies over whatever follows.</summary>
    [Authored]
    private UIRect list = null!;

    [Authored]
    private Transform rows = null!;

    /// <summary>A button with a label.</summary>
    [Authored]
    private ObjectTemplate rowTemplate = null!;

    private readonly List<Button> buttons = [];

    /// <summary>Raised by every change of choice, the player's or the code's.</summary>
    public event Action<int>? Changed;

    /// <summary>The buttons of the open list, one for each option.</summary>
    public IReadOnlyList<Button> Rows => buttons;

    public bool IsOpen => list.SceneObject.IsActive;

    public int SelectedIndex
    {
        get => selectedIndex;
        set
        {
            var before = selectedIndex;
            SetQuietly(value);
            if (selectedIndex != before)
                Changed?.Invoke(selectedIndex);
        }
    }

    internal override Shade Shade => IsOpen ? Shade.None : base.Shade;

    public void SetOptions(IEnumerable<string> newOptions)
    {
        options = [.. newOptions];
        Close();
        SetQuietly(selectedIndex);
    }

    /// <summary>Chooses without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(int index)
    {
        selectedIndex = Math.Clamp(index, 0, Math.Max(0, options.Count - 1));
        caption.Text = options.Count > 0 ? options[selectedIndex] : "";
    }

    protected override void WhenCreated() => SetOptions(options);

    protected internal override void WhenClicked()
    {
        if (IsOpen)
            Close();
        else if (options.Count > 0)
            Open();
    }

    protected internal override void WhenFocusLost()
    {
        if (this.IsAlive)
            Close();
    }

    private void Open()
    {
        PointerRouter.Focus(this);
        list.SceneObject.SetActive(true);
        foreach (var (index, option) in options.Index())
        {
            var button = rowTemplate.Instantiate<Button>(rows);
            button.GetComponentInChildren<Label>()?.Text = option;
            button.Clicked += () =>
            {
                Close();
                SelectedIndex = index;
            };
            buttons.Add(button);
        }

        // It hangs below, unless the edge of the screen is in the way.
        var opensUpwards = Rect.ScreenRect.Min.Y < list.ScreenRect.Height;
        list.Anchor = opensUpwards ? Anchor.FillTop : Anchor.FillBottom;
        list.Pivot = new Vector2(0.5f, opensUpwards ? 0 : 1);
    }

    private void Close()
    {
        list.SceneObject.SetActive(false);
        foreach (var button in buttons)
        {
            button.SceneObject.SetActive(false);
            button.SceneObject.Destroy();
        }
        buttons.Clear();
    }
}
