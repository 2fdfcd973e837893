/*
 * Checks where layout puts interface elements, by building a small screen from YAML and comparing
 * boxes in screen pixels with sums done by hand. The base screen is 1280 by 720 with its origin at
 * the bottom left, so a box hanging from the top has its bottom at 720 less its offset and height.
 * Most tests change a property and read the box again without running a frame, which requires
 * layout to be up to date whenever it is read.
 */
using Vornale.Engine.Animation;
using Vornale.Engine.UI;
using Vornale.Engine.UI.Layout;

namespace Vornale.Engine.Tests.UI;

public sealed class LayoutTests : InterfaceTest
{
    /// <summary>
    /// Margins go left, top, right, bottom. In the fill-top case the width is 1280 - 10 - 30 =
    /// 1240, whatever the size says, and the bottom is 720 - 5 - 40 = 675. In the case with its own
    /// pivot, the lower left corner sits on the right edge, so the box lies off screen.
    /// </summary>
    [Theory]
    [InlineData("{}", 0, 0, 1280, 720)]
    [InlineData("{ size: [100, 40] }", 590, 340, 100, 40)]
    [InlineData("{ anchor: top-left, at: [16, -10], size: [100, 40] }", 16, 670, 100, 40)]
    [InlineData("{ anchor: bottom-right, margin: 8, size: [100, 40] }", 1172, 8, 100, 40)]
    [InlineData("{ pivot: [0, 0], anchor: right, size: [100, 40] }", 1280, 360, 100, 40)]
    [InlineData("{ anchor: fill-top, size: [999, 40], margin: [10, 5, 30, 0] }", 10, 675, 1240, 40)]
    [InlineData("{ anchorMin: [0.5, 0], anchorMax: [0.75, 0.5] }", 640, 0, 320, 360)]
    public void Anchors_place_a_rectangle(string rect, float left, float bottom, float width, float height)
    {
        Show($"- {{ name: A, components: {{ UIRect: {rect} }} }}");
        AssertBox("A", left, bottom, width, height);
    }

    [Fact]
    public void The_reference_resolution_fits_any_screen()
    {
        var canvas = Show("- { name: A, components: { UIRect: { anchor: top-right, size: [100, 40] } } }");
        AssertBox("A", 1180, 680, 100, 40);

        // The smaller of the two ratios sets the scale: 3440 / 1280 is about 2.69 and 1440 / 720
        // is 2, so sizes double. At 960 by 960 the width decides, with 0.75.
        Screen.Size = new Vector2(3440, 1440);
        AssertBox("A", 3240, 1360, 200, 80);
        Screen.Size = new Vector2(960, 960);
        AssertBox("A", 885, 930, 75, 30);
        Assert.Equal(0.75f, canvas.ScaleFactor);
    }

    [Fact]
    public void The_transform_acts_about_the_pivot()
    {
        Show(
            """
            - { name: A, position: [5, 0, 0], rotation: [0, 0, 90], scale: 2,
                components: { UIRect: { anchor: bottom-left, at: [200, 100], size: [100, 40] } } }
            """
        );
        // The local position moves the pivot from 200 to 205. Scaled, the box is 200 by 80; a
        // quarter turn about its lower left corner then makes it 80 wide, reaching left from 205
        // to 125.
        AssertBox("A", 125, 100, 80, 200);

        RectOf("A").ScreenPosition = new Vector2(405, 300);
        // The local offset of 5 stays apart from the anchored position, so 405 on screen becomes
        // 400 here.
        Assert.Equal(new Vector2(400, 300), RectOf("A").AnchoredPosition);
    }

    [Fact]
    public void A_column_follows_every_change_to_its_children()
    {
        Show(
            """
            - name: List
              components: { UIRect: { anchor: top-left, size: [200, 0] }, Column: { padding: 10, spacing: 4 } }
              children:
                - { name: A, components: { UIRect: { size: [0, 30] } } }
                - { name: B, components: { UIRect: { size: [100, 50] }, LayoutItem: } }
                - { name: Aside, components: { UIRect: { size: 500 }, LayoutItem: { ignore: true } } }
            """
        );
        // The height is 10 + 30 + 4 + 50 + 10 = 104, with the ignored child left out. B keeps its
        // width of 100 and is centred in the 180 inside the padding, so its left is 10 + 40 = 50.
        AssertBox("List", 0, 616, 200, 104);
        AssertBox("List/A", 10, 680, 180, 30);
        AssertBox("List/B", 50, 626, 100, 50);

        Find<Transform>("List/B").SiblingIndex = 0;
        AssertBox("List/B", 50, 660, 100, 50);
        Find<Column>("List").Padding = default;
        Assert.Equal(84, RectOf("List").Height);
        Find<LayoutItem>("List/B").PreferredHeight = 0;
        // A child of no height still counts for spacing, 30 + 4, whereas an inactive one below
        // takes its spacing with it.
        Assert.Equal(34, RectOf("List").Height);
        RectOf("List/B").SceneObject.SetActive(false);
        Assert.Equal(30, RectOf("List").Height);
        Find<Transform>("List/A").SetParent(null);
        Assert.Equal(0, RectOf("List").Height);
    }

    [Fact]
    public void A_row_shares_spare_room_and_wraps_text_when_short()
    {
        Show(
            """
            - name: Row
              components: { UIRect: { anchor: bottom-left, size: [900, 0] }, Row: { spacing: 10 } }
              children:
                - { name: Icon, components: { UIRect: { size: 40 } } }
                - { name: Text, components: { LayoutItem: { grow: 1 }, Label: { text: Three islands lived under three old fig trees } } }
            """
        );
        AssertBox("Row", 0, 0, 900, 40);
        Assert.Equal(850, RectOf("Row/Text").Width, 0.01f);

        RectOf("Row").Size = new Vector2(250, 0);
        // The text gets 250 - 40 - 10 = 200 and wraps, so its height depends on a width that must
        // be settled first. The row then grows past the icon's 40.
        Assert.Equal((40, 200), (RectOf("Row/Icon").Width, MathF.Round(RectOf("Row/Text").Width)));
        Assert.Equal(3 * 22 * 1.2f, RectOf("Row").Height, 0.01f);
    }

    [Fact]
    public void A_clip_can_resize_an_element_and_fade_its_label()
    {
        AddContent(
            "grow.animator.yaml",
            """
            clips:
              grow:
                tracks:
                  - { object: ., member: UIRect.size.x, values: 300 }
                  - { object: ., member: Label.color.a, values: 0.5 }
            layers: [{ states: [{ name: Grow, clip: grow }] }]
            """
        );
        Show(
            "- { name: A, components: { UIRect: { size: 100 }, Label: , Animator: { graph: grow, enabled: false } } }"
        );
        Assert.Equal(100, RectOf("A").Width);

        Find<Animator>("A").Enabled = true;
        RunFrames(2);

        Assert.Equal((300, 0.5f), (RectOf("A").Width, Find<Label>("A").Color.A));
    }

    [Fact]
    public void A_grid_fits_as_many_columns_as_it_can()
    {
        Show(
            """
            - name: Grid
              components: { UIRect: { anchor: top-left, size: [230, 0] }, Grid: { cell: [100, 50], spacing: 10 } }
              children: [{ name: A }, { name: B }, { name: C }]
            """
        );
        // Three columns would need 320, so two fit and take 210; the spare 20 is split, which puts
        // the first column at 10. Two rows need 50 + 10 + 50 = 110.
        AssertBox("Grid", 0, 610, 230, 110);
        AssertBox("Grid/B", 120, 670, 100, 50);
        AssertBox("Grid/C", 10, 610, 100, 50);
    }

    [Fact]
    public void A_fitter_grows_from_the_size_up_to_its_limit()
    {
        Show(
            "- { name: A, components: { UIRect: { size: [100, 40] }, SizeFitter: { max: [300, 0] }, Label: { text: Hi } } }"
        );
        // The short text needs less than the given size, which therefore acts as a minimum. The 0
        // in the limit leaves the height free to grow.
        Assert.Equal(new Vector2(100, 40), RectOf("A").ActualSize);

        Find<Label>("A").Text = "A grey fog rolled over the paths, the pastures and the sea, and would not lift.";
        Assert.Equal(300, RectOf("A").Width);
        Assert.True(RectOf("A").Height > 70);
    }
}
