namespace Vornale.Engine.UI.Text;

/// <summary>One character of a text, with the look its tags gave it. A null colour is the label's own.</summary>
internal readonly record struct Letter(char Character, float Size, bool IsBold, Color? Color, string? Sprite = null)
{
    /// <summary>The character that stands for a sprite.</summary>
    public const char Picture = '\uFFFC';

    /// <summary>A sprite's side, as a share of the font size.</summary>
    public const float SpriteSide = 1.2f;

    public bool SharesRunWith(Letter other) => Sprite is null && other with { Character = Character } == this;
}
