namespace Vornale.Engine.UI.Text;

/// <summary>A named look for labels. The outline and the drop are shares of the font size, so they scale with it.</summary>
[AssetKind("style"), AssetFolder("ui/styles")]
public sealed class TextStyle : DataAsset
{
    /// <summary>The style of a label that names none.</summary>
    public const string DefaultKey = "ui/styles/body";

    [Authored]
    private Font font = null!;

    [Authored]
    private Font? boldFont;

    /// <summary>Short names for sprite tags, which otherwise take a sprite's key.</summary>
    [Authored]
    private Dictionary<string, Sprite> sprites = [];

    [Authored]
    public float Size { get; private set; } = 22;

    [Authored]
    public Color Color { get; private set; } = Color.Black;

    [Authored]
    public float LineHeight { get; private set; } = 1.2f;

    [Authored]
    public float Outline { get; private set; }

    [Authored]
    public Color OutlineColor { get; private set; } = Color.Black;

    /// <summary>How far the outline is repeated below the text, which makes it stand out like a sticker.</summary>
    [Authored]
    public float Drop { get; private set; }

    internal IEnumerable<string> SpriteNames => sprites.Keys;

    internal Font FontFor(bool isBold) => isBold ? boldFont ?? font : font;

    internal Sprite? FindSprite(string name) => sprites.GetValueOrDefault(name) ?? AssetCatalog.Find<Sprite>(name);
}
