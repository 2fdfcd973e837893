using SkiaSharp;
using Vornale.Engine.Localization;
using Vornale.Engine.UI.Layout;
using Vornale.Engine.UI.Painting;
using Vornale.Engine.UI.Text;

namespace Vornale.Engine.UI;

/// <summary>Rich text that wraps, and that shrinks rather than spill out of its rectangle.</summary>
public sealed class Label : Graphic, IContentSize
{
    [Authored, Shorthand]
    private LocalizedString key;

    [Authored]
    private string text = "";

    [Authored]
    private TextStyle? style;

    [Authored]
    private float? size;

    [Authored]
    private Color? color;

    [Authored]
    private bool wrap = true;

    [Authored]
    private bool shrink = true;

    [Authored]
    private bool rich = true;

    private Locale? translatedInto;
    private Paragraph? paragraph;
    private TextBlock? block;

    /// <summary>Setting it replaces a localized text.</summary>
    public string Text
    {
        get
        {
            if (!key.IsEmpty && translatedInto != Locales.Selected)
            {
                translatedInto = Locales.Selected;
                Replace(key.Text);
            }
            return text;
        }
        set
        {
            key = default;
            Replace(value);
        }
    }

    /// <summary>A text that follows the player's language.</summary>
    public LocalizedString Localized
    {
        get => key;
        set
        {
            (key, translatedInto) = (value, Locales.Selected);
            Replace(value.Text);
        }
    }

    public TextStyle Style
    {
        get => style ??= AssetCatalog.Load<TextStyle>(TextStyle.DefaultKey);
        set => Reshape(ref style, value);
    }

    public float FontSize
    {
        get => size ?? Style.Size;
        set => Reshape(ref size, value);
    }

    public override Color Color
    {
        get => color ?? Style.Color;
        set => SetLookValue(ref color, value);
    }

    [Authored]
    public Alignment Align
    {
        get;
        set => SetLookValue(ref field, value);
    } = Alignment.Center;

    /// <summary>How many characters are drawn; the rest keep their room. A new text shows all of them again.</summary>
    public int VisibleCharacters
    {
        get;
        set => SetLookValue(ref field, value);
    } = int.MaxValue;

    /// <summary>The characters that are read: the text without its tags, a sprite counting as one.</summary>
    public string PlainText => rich ? string.Concat(RichText.Parse(Text, 1).Select(letter => letter.Character)) : Text;

    public float PreferredWidth => Paragraph.NaturalWidth;

    /// <summary>Whether the text spills out of its rectangle, even after shrinking.</summary>
    public bool Overflows => BlockFor(Rect.ActualSize).Overflows;

    private Paragraph Paragraph
    {
        get
        {
            // Reading the text drops a paragraph that is in another language.
            var current = Text;
            return paragraph ??= Shape(current);
        }
    }

    /// <summary>The width some other text would take in this label, without wrapping.</summary>
    public float PreferredWidthOf(string other) => Shape(other).NaturalWidth;

    public float PreferredHeightOf(string other, float width) => Shape(other).HeightAt(WrapWidth(width));

    public float PreferredHeight(float width) => Paragraph.HeightAt(WrapWidth(width));

    /// <summary>How far along an unwrapped line a character starts.</summary>
    internal float OffsetOf(int index) => Paragraph.WidthOf(0, index);

    internal override SKRect Prepare(Vector2 size) => Text.Length == 0 ? SKRect.Empty : BlockFor(size).Area;

    internal override void Paint(SKCanvas canvas, Brush brush, Vector2 size) =>
        BlockFor(size).Paint(canvas, brush, Color, VisibleCharacters);

    private TextBlock BlockFor(Vector2 room)
    {
        var current = Paragraph;
        if (block is null || !block.IsFor(current, room, Align))
        {
            block?.Dispose();
            block = new TextBlock(current, room, Align, wrap, shrink);
            Revision++;
        }
        return block;
    }

    private float WrapWidth(float width) => wrap ? width : float.PositiveInfinity;

    private Paragraph Shape(string source) =>
        new(rich ? RichText.Parse(source, FontSize) : RichText.Plain(source, FontSize), Style, FontSize);

    private void Replace(string value)
    {
        if (text == value)
            return;

        (text, paragraph, VisibleCharacters) = (value, null, int.MaxValue);
        InvalidateLayout();
    }

    private void Reshape<T>(ref T store, T value)
    {
        paragraph = null;
        SetLayoutValue(ref store, value);
    }
}
