/*
 * Checks what the interface paints, both by reading pixels from a bitmap and by following a draw
 * list from one collection to the next. Picture paints the whole interface afresh, while
 * ChangedAreas reports what a given list sees as changed since it was last collected. Comparing
 * the two shows whether the marked areas cover the real differences. The remaining tests cover the
 * order of canvases and the memory allocated by a frame.
 */
using SkiaSharp;
using Vornale.Engine.Cameras;
using Vornale.Engine.Localization;
using Vornale.Engine.UI;
using Vornale.Engine.UI.Painting;
using Vornale.Engine.UI.Widgets;

namespace Vornale.Engine.Tests.UI;

public sealed class PaintingTests : InterfaceTest
{
    private const string Gallery = "- { name: Kit, template: ui/kit/gallery }";

    /// <summary>
    /// The centre has the same coordinates whether y counts up, as for the pointer, or down, as in
    /// a bitmap, so it serves both.
    /// </summary>
    private static readonly Vector2 Middle = new(640, 360);

    [Theory]
    [InlineData("Image: { color: '#FF0000' }", "RRRR")]
    [InlineData("Image: { color: '#FF0000', fillAmount: 0.5 }", "R.R.")]
    [InlineData("Image: { color: '#FF0000', fill: rising, fillAmount: 0.5 }", "..RR")]
    [InlineData("Image: { color: '#FF0000', fill: radial, fillAmount: 0.75 }", ".RRR")]
    [InlineData("Image: { sprite: ui/skins/card-white, color: '#FF0000', fill: radial, fillAmount: 0.25 }", ".R..")]
    [InlineData("Image: { sprite: ui/skins/card-white, color: '#FF0000', fillAmount: 0.5 }", "R.R.")]
    [InlineData("Image: { color: '#FF0000', border: 4 }", "....")]
    [InlineData("Image: { color: '#FF0000' }, FadeGroup: 0.5", "rrrr")]
    public void An_image_fills_its_quarters_in_reading_order(string components, string expected)
    {
        Show($"- {{ components: {{ UIRect: {{ anchor: top-left, size: 200 }}, {components} }} }}");
        using var picture = Picture();

        (int X, int Y)[] quarters = [(60, 60), (140, 60), (60, 140), (140, 140)];
        var seen = quarters.Select(point =>
            picture.GetPixel(point.X, point.Y) switch
            {
                { Alpha: 0 } => '.',
                { Red: > 250, Green: 0, Alpha: var alpha } => alpha == 255 ? 'R' : 'r',
                _ => '?',
            }
        );
        Assert.Equal(expected, string.Concat(seen));
    }

    [Fact]
    public void A_sign_in_the_world_lies_over_a_canvas_of_negative_order_and_under_the_HUD_to_eye_and_pointer()
    {
        Spawn<Camera>();
        var sign = Spawn(
                "{ position: [0, 0, 5], components: { Canvas: { inWorld: true } }, children: [{ template: ui/kit/button }] }"
            )
            .GetComponentInChildren<Button>()!;
        Spawn(Square("{ order: -100 }", "'#0000FF'"));
        RunFrames();
        // The blue square also blocks the pointer, so finding the sign here proves that it wins
        // the pointer as well as the paint.
        Assert.Equal((sign, false), (Canvases.WidgetAt(Middle), IsPainted(SKColors.Blue)));

        Show($"- {Square("", "'#FF0000'")}");
        Assert.Equal((null, true), (sign.FindPressPoint(), IsPainted(SKColors.Red)));

        static string Square(string canvas, string color) =>
            $"{{ components: {{ Canvas: {canvas} }}, children: [{{ components: {{ UIRect: {{ size: 300 }}, Image: {{ color: {color}, blocksPointer: true }} }} }}] }}";

        static bool IsPainted(SKColor color)
        {
            using var picture = Picture();
            return picture.GetPixel((int)Middle.X, (int)Middle.Y) == color;
        }
    }

    [Fact]
    public void Every_pixel_that_changes_lies_in_an_area_marked_as_changed()
    {
        Show(Gallery);
        const string controls = "Kit/Panel/Controls";
        // The changes add up: each step starts from the state the last one left, and the mouse
        // button pressed in the first stays down.
        Action[] changes =
        [
            () => PressAt(RectOf($"{controls}/Buttons/Continue").ScreenCenter),
            () => Locales.Selected = Locales.Portuguese,
            () => Find<Slider>($"{controls}/Values/Slider").Value = 0.9f,
            () => Find<Toggle>($"{controls}/Values/Toggle").IsOn = true,
            () => Find<Label>($"{controls}/Prose").VisibleCharacters = 9,
            () => Find<Label>($"{controls}/Signs/Banner").Text = "Ágil, jovem!",
            () => Find<Transform>($"{controls}/Signs").LocalAngles = new Vector3(0, 0, 20),
            () => Find<ScrollView>("Kit/Panel/Pages/List/Viewport").Offset = 40,
        ];
        using var list = new DrawList(CanvasBand.Screen);
        // Sets the state against which the first change is compared.
        list.Collect();

        foreach (var change in changes)
        {
            using var before = Picture();
            change();
            using var after = Picture();
            var areas = ChangedAreas(list);
            // Without the upper limit of half the screen, marking everything would pass the test.
            Assert.InRange(areas.Sum(area => area.Width * area.Height), 1, 1280 * 720 / 2);

            Assert.False(before.GetPixelSpan().SequenceEqual(after.GetPixelSpan()));
            foreach (var area in areas)
            {
                // Blacking out the marked areas in both pictures leaves only unmarked pixels to
                // differ, so any difference that remains is a change the list missed.
                before.Erase(SKColors.Black, SKRectI.Round(area));
                after.Erase(SKColors.Black, SKRectI.Round(area));
            }
            Assert.True(before.GetPixelSpan().SequenceEqual(after.GetPixelSpan()), $"Change {changes.IndexOf(change)}");
        }
        Assert.Empty(ChangedAreas(list));
    }

    [Fact]
    public void Layout_hit_testing_and_painting_allocate_nothing()
    {
        Show(Gallery);
        var slider = Find<Slider>("Kit/Panel/Controls/Values/Slider");
        using var list = new DrawList(CanvasBand.Screen);
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        var tiles = new TileMap(1280, 720);

        // Counts the bytes this thread allocates in one frame's work. The value differs from call
        // to call so that there is a change to lay out, mark and paint, and the list, surface and
        // tiles are made outside the count.
        long BytesForFrame(float value)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            slider.Value = value;
            Canvases.WidgetAt(new Vector2(900, 300));
            list.Collect();
            list.MarkChanges(tiles);
            list.Paint(surface.Canvas);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first two results are dropped, so that memory taken once on first use does not
        // count.
        BytesForFrame(0.1f);
        BytesForFrame(0.2f);
        Assert.Equal(0, BytesForFrame(0.3f));
    }

    /// <summary>
    /// Collecting moves the point of comparison forward, so a second call with no change between
    /// returns nothing. The new tile map keeps earlier marks out of the result.
    /// </summary>
    private static List<SKRect> ChangedAreas(DrawList list)
    {
        var tiles = new TileMap(Screen.Width, Screen.Height);
        List<SKRect> areas = [];
        list.Collect();
        list.MarkChanges(tiles);
        tiles.TakeBoxes(areas);
        return areas;
    }

    /// <summary>
    /// The caller must dispose the bitmap. It is cleared to transparent first, so an alpha of 0
    /// means that nothing was painted there.
    /// </summary>
    private static SKBitmap Picture()
    {
        var picture = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(picture);
        canvas.Clear();
        DrawList.PaintAll(canvas);
        return picture;
    }
}
