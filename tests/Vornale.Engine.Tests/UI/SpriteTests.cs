/*
 * Checks how an SVG picture becomes a Sprite. A test puts a file among the content with
 * AddContent, loads it through AssetCatalog by its path without the extension, and looks at the
 * ContentException or at the sprite's size and slicing.
 */
using Vornale.Engine.UI;

namespace Vornale.Engine.Tests.UI;

public sealed class SpriteTests : EngineTest
{
    /// <summary>
    /// In the last case slices of 4 and a bleed of 3 on both sides take 14 of a height of 10.
    /// </summary>
    [Theory]
    [InlineData("<svg viewBox='0 0 20 10' data-slice='4'><g></svg>", "does not match the end tag")]
    [InlineData("<svg viewBox='0 0 20 10'/><svg/>", "multiple root elements")]
    [InlineData("<svg><rect/></svg>", "needs a viewBox of four numbers")]
    [InlineData("<svg viewBox='0 0 20 ten'/>", "'ten' in viewBox is not a number")]
    [InlineData("<svg viewBox='0 0 20 10' data-slice='1 2 3'/>", "data-slice takes one, two or four numbers")]
    [InlineData("<svg viewBox='0 0 20 10' data-slice='4' data-bleed='3'/>", "leave nothing of the picture to stretch")]
    public void A_picture_that_cannot_be_drawn_is_refused_as_it_loads(string file, string message)
    {
        AddContent("icons/bad.svg", file);

        Assert.Contains(message, Assert.Throws<ContentException>(() => AssetCatalog.Load<Sprite>("icons/bad")).Message);
    }

    [Fact]
    public void A_picture_takes_its_size_less_its_bleed_from_its_root()
    {
        AddContent(
            "icons/card.svg",
            "<svg viewBox='0 0 40 30' data-bleed='2' data-slice='6'><rect width='40' height='30'/></svg>"
        );

        var card = AssetCatalog.Load<Sprite>("icons/card");

        // The bleed of 2 comes off both ends of each axis: 40 - 4 = 36 and 30 - 4 = 26.
        Assert.Equal(new Vector2(36, 26), card.Size);
        Assert.True(card.IsSliced);
    }
}
