using Vornale.Engine.Input;

namespace Vornale.Engine.UI.Widgets;

/// <summary>One line of text to type in. It has the keyboard from a click until Enter, Escape or a press elsewhere.</summary>
public sealed class TextInput : Widget
{
    private const float BlinkSeconds = 1;

    [Authored]
    private string text = "";

    /// <summary>Left-aligned, plain and unwrapped; it slides inside its parent to keep the caret in view.</summary>
    [Authored]
    private Label label = null!;

    /// <summary>A child of the label, anchored to its left edge.</summary>
    [Authored]
    private Image caret = null!;

    [Authored]
    private Label? placeholder;

    private int caretIndex;
    private float sinceCaretMoved;

    /// <summary>Raised by every change, the player's or the code's.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised when the player stops editing, in whichever way.</summary>
    public event Action<string>? Finished;

    public bool IsEditing { get; private set; }

    public string Text
    {
        get => text;
        set => Edit(value, value.Length);
    }

    /// <summary>Sets it without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(string value) => Show(value, value.Length);

    protected override void WhenCreated() => SetQuietly(text);

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        WhenFocusLost();
    }

    protected internal override void WhenPressed(Vector2 point)
    {
        PointerRouter.Focus(this);
        IsEditing = TextEntry.IsActive = true;
        var x = label.Rect.ScreenToLocal(point).X - label.Rect.LocalRect.Min.X;
        Show(text, Enumerable.Range(0, text.Length + 1).MinBy(index => MathF.Abs(label.OffsetOf(index) - x)));
    }

    protected internal override void WhenFocusLost()
    {
        if (!IsEditing)
            return;

        IsEditing = TextEntry.IsActive = caret.Enabled = false;
        label.Rect.AnchoredPosition = Vector2.Zero;
        Finished?.Invoke(text);
    }

    protected override void EachFrame()
    {
        for (var i = 0; IsEditing && i < TextEntry.Strokes.Count; i++)
            Apply(TextEntry.Strokes[i]);

        sinceCaretMoved += Time.UnscaledDelta;
        caret.Enabled = IsEditing && sinceCaretMoved % BlinkSeconds < BlinkSeconds / 2;
    }

    private void Apply(Keystroke stroke)
    {
        // A character outside the basic plane takes two places in a string, and must not be cut in half.
        var previous = Math.Max(0, caretIndex - (char.IsLowSurrogate(text.ElementAtOrDefault(caretIndex - 1)) ? 2 : 1));
        var next = Math.Min(
            text.Length,
            caretIndex + (char.IsHighSurrogate(text.ElementAtOrDefault(caretIndex)) ? 2 : 1)
        );
        switch (stroke)
        {
            case { Text: { } typed }:
                var line = typed.ReplaceLineEndings(" ");
                Edit(text.Insert(caretIndex, line), caretIndex + line.Length);
                break;
            case { Key: Control.Backspace }:
                Edit(text[..previous] + text[caretIndex..], previous);
                break;
            case { Key: Control.Delete }:
                Edit(text[..caretIndex] + text[next..], caretIndex);
                break;
            case { Key: Control.LeftArrow or Control.RightArrow }:
                Show(text, stroke.Key == Control.LeftArrow ? previous : next);
                break;
            case { Key: Control.Home or Control.End }:
                Show(text, stroke.Key == Control.Home ? 0 : text.Length);
                break;
            case { Key: Control.Enter or Control.Escape }:
                WhenFocusLost();
                break;
        }
    }

    private void Edit(string value, int newCaretIndex)
    {
        var before = text;
        Show(value, newCaretIndex);
        if (value != before)
            Changed?.Invoke(value);
    }

    private void Show(string value, int newCaretIndex)
    {
        (text, label.Text, caretIndex, sinceCaretMoved) = (value, value, newCaretIndex, 0);
        placeholder?.Enabled = value.Length == 0;
        if (!IsEditing)
            return;

        var x = label.OffsetOf(caretIndex);
        caret.Rect.AnchoredPosition = new Vector2(x, 0);
        label.Rect.AnchoredPosition = new Vector2(MathF.Min(0, label.Rect.Width - caret.Rect.Width - x), 0);
    }
}
