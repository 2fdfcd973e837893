/*
 * Renders scenes built from flat sheets through the real game window and judges them by the colour
 * of single pixels. The constructor sets up the game, a camera, a sun and the medium pipeline;
 * each test adds objects, calls Draw to step and render, then calls At to turn a world position
 * into a pixel colour. Tests compare places or frames with each other, or allow ranges, instead of
 * matching whole pictures. Log entries are collected throughout, and Dispose fails the test if
 * there are any.
 */
using System.Diagnostics;
using SkiaSharp;
using Vornale.Engine.Cameras;
using Vornale.Engine.Rendering;
using Vornale.Engine.Rendering.Lighting;
using Vornale.Engine.Rendering.Pipeline;
using Vornale.Engine.Rendering.Quads;

namespace Vornale.Desktop.Tests.Drawing;

/// <summary>Draws small worlds in a real window and reads the pixels back.</summary>
[Collection(Windowing.WindowTests.Name)]
public sealed class WorldPainterTests : IDisposable
{
    private static readonly Color Red = new(0.6f, 0f, 0f);

    private readonly List<LogEntry> logged = [];
    private readonly DesktopGame game;
    private readonly Camera camera;

    public WorldPainterTests()
    {
        var content = ContentSource.FromFolder(ContentSource.FindFolder());
        game = new(
            "Test",
            480,
            270,
            new()
            {
                DataFolder = Path.GetTempPath(),
                Content = content,
                LogSink = logged.Add,
            }
        );
        camera = new SceneObject("Camera").AddComponent<Camera>();
        // The camera looks down at the origin from the south, so positive x lies to the right in
        // the picture and the tests can place things around the centre.
        camera.Transform.Position = new(0f, 15f, -13f);
        camera.Transform.LookAt(Vector3.Zero);

        var sun = AssetCatalog.Load<ObjectTemplate>("rendering/daylight").Instantiate();
        // Pitched 45 degrees and turned 90, the sun shines down towards positive x: a caster at
        // height h throws its shadow h metres further east.
        sun.Transform.Angles = new(45f, 90f, 0f);
        sun.RequireComponent<Atmosphere>().CloudShade = 0f;
        Quality.Pipeline = AssetCatalog.Load<RenderPipeline>("rendering/medium");
    }

    public void Dispose()
    {
        // The game is shut down before the check, so that entries logged during shutdown count
        // too.
        game.Dispose();
        Assert.Empty(logged);
    }

    [Theory]
    [InlineData("low")]
    [InlineData("medium")]
    [InlineData("high")]
    public void A_shadow_follows_its_caster_whether_it_moves_or_has_settled(string quality)
    {
        Quality.Pipeline = AssetCatalog.Load<RenderPipeline>($"rendering/{quality}");
        Sheet(Vector3.Zero, 60f, "ground").Tint = new(0.6f, 0.6f, 0.6f);
        var roof = Sheet(new(-6f, 3f, 0f), 2f);
        roof.OwnMaterial.DoubleSided = true;
        // The roof is 3 m up at x = -6, so its shadow falls around x = -3, which is west. Moved by
        // 6 m, it shades x = 3, which is east.
        var (west, east) = (new Vector3(-3f, 0f, 0f), new Vector3(3f, 0f, 0f));

        // Forty frames give the shadow time to settle; after the move below, a single frame must
        // already show it in the new place.
        Draw(frames: 40);
        Assert.True(At(west).Red < At(east).Red * 0.8f);

        roof.Transform.Position += Vector3.Right * 6f;
        Draw();
        Assert.True(At(east).Red < At(west).Red * 0.8f);
    }

    [Fact]
    public void Water_is_foam_at_the_shore_pale_in_the_shallows_and_deep_beyond()
    {
        // The tilt lowers the ground towards positive x: the bed is about 0.04 m below the
        // origin's level at x = 0.25 and 0.88 m at x = 5. The sheet ends near x = 5.9, so nothing
        // lies under x = 8.
        Sheet(Vector3.Zero, 12f, "ground").Transform.Angles = new(0f, 0f, -10f);
        AssetCatalog.Load<ObjectTemplate>("rendering/sea").Instantiate();
        // Waves are flattened so that the depth at each sampled place stays fixed.
        AssetCatalog.Load<Material>("rendering/water").SetFloat(ShaderProperty.WaveHeight, 0f);

        Draw();

        var (shore, shallows, deep) = (At(new(0.25f, 0f, 0f)), At(new(5f, 0f, 0f)), At(new(8f, 0f, 0f)));
        Assert.True(shore.Red > 220, $"{shore}");
        Assert.InRange(shallows.Green, deep.Green + 15, shore.Green - 15);
    }

    [Fact]
    public void Joints_carry_each_copy_its_own_way_and_a_flash_lights_one_copy_only()
    {
        // All three renderers share one mesh. This one is placed by its transform, the other two
        // only by their joints, so a mixed-up joint or override shows at the wrong place.
        var flashed = Sheet(new(-4f, 0f, 0f), 2f);
        var posed = new SceneObject("Posed").AddComponent<PosedMeshRenderer>(made => made.Mesh = flashed.Mesh);
        posed.Joints = [Matrix4x4.CreateTranslation(4f, 0f, 0f)];
        var another = new SceneObject("Another").AddComponent<PosedMeshRenderer>(made => made.Mesh = flashed.Mesh);
        another.Joints = [Matrix4x4.CreateTranslation(0f, 0f, 4f)];
        flashed.Tint = posed.Tint = another.Tint = Red;
        flashed.Overrides.SetFloat(ShaderProperty.UseAdditiveColor, 1f);
        flashed.Overrides.SetColor(ShaderProperty.AdditiveColor, new(0f, 1f, 0f));

        Draw();

        // Green here would mean that the flash had leaked to another copy.
        Assert.InRange(At(new(4f, 0f, 0f)).Green, 0, 30);
        // Red has no blue, while the bare background is strongly blue, so low blue means that a
        // sheet covers the place.
        Assert.InRange(At(new(0f, 0f, 4f)).Blue, 0, 30);
        Assert.InRange(At(new(-4f, 0f, 0f)).Green, 80, 140);
        // The posed copies would stand at the origin if their joints were ignored; the background
        // must show there.
        Assert.InRange(At(Vector3.Zero).Blue, 200, 255);
    }

    [Fact]
    public void Sections_of_one_mesh_each_show_where_they_lie_and_only_while_shown()
    {
        // Three squares across the view, four metres wide, one section to each.
        var strip = MeshShapes.Sheet("Strip", new(12f, 4f), new(4f, 4f));
        // A square takes two triangles, so section i starts at index 6 * i and covers 6 indices.
        // Its bounds run from x = 4i - 6 to 4i - 2, for example -2 to 2 for the middle one.
        var sections = Enumerable
            .Range(0, 3)
            .Select(i => new MeshSection(6 * i, 6, new(new(4f * i - 6f, 0f, -2f), new(4f * i - 2f, 0f, 2f))));
        var squares = new Mesh("Squares", [.. strip.Vertices], strip.Triangles().ToArray())
        {
            Sections = [.. sections],
        };
        var shown = squares
            .Sections.Select(section =>
                new SceneObject("Square").AddComponent<MeshRenderer>(made =>
                    (made.Mesh, made.Section, made.Tint) = (squares, section, Red)
                )
            )
            .ToList();
        shown[1].Enabled = false;

        Draw();

        Assert.Equal([true, false, true], [.. new[] { -4f, 0f, 4f }.Select(x => At(new(x, 0f, 0f)).Blue < 60)]);
    }

    [Fact]
    public void The_blur_spreads_colours_only_while_it_is_active()
    {
        Sheet(Vector3.Zero, 2f, "unlit").Tint = Red;
        // The sheet's edge is at x = 1, so this point is plain red until the blur mixes in blue
        // from the background beyond.
        var justInside = new Vector3(0.92f, 0f, 0f);

        Draw();
        Assert.InRange(At(justInside).Blue, 0, 15);

        Quality.Pipeline!.Blur!.IsActive = true;
        Draw();
        Assert.InRange(At(justInside).Blue, 30, 150);
    }

    [Fact]
    public void Every_material_and_fog_change_the_picture_and_leave_no_GL_error()
    {
        var sheet = Sheet(Vector3.Zero, 4f);
        (sheet.Tint, sheet.Enabled) = (Red, false);
        // With the sheet hidden, this gives the background colour that each material, and later
        // the fog, must change.
        Draw();
        var empty = At(Vector3.Zero);

        sheet.Enabled = true;
        foreach (var material in AssetCatalog.All<Material>())
        {
            sheet.Material = material;
            Draw();
            Assert.NotEqual(empty, At(Vector3.Zero));
        }

        sheet.Enabled = false;
        new SceneObject("Fog").AddComponent<FogBank>();
        Draw();
        Assert.NotEqual(empty, At(Vector3.Zero));
        Assert.Equal(Silk.NET.OpenGL.GLEnum.NoError, game.Window.Gl.GetError());
    }

    [Fact]
    public void The_world_drawn_ahead_behind_the_loading_screen_never_reaches_the_window()
    {
        Sheet(Vector3.Zero, 60f, "ground").Tint = Red;
        SceneLoader.IsHurried = true;
        // The loop ends after two worlds drawn ahead or after 60 seconds; the count is asserted
        // afterwards so that a timeout cannot pass as success.
        for (var clock = Stopwatch.StartNew(); game.Display.WorldsDrawnAhead < 2 && clock.Elapsed.TotalSeconds < 60; )
        {
            Draw();
            Assert.Equal(SKColors.Black, At(Vector3.Zero));
        }

        // One frame after the hurry ends, the red ground has to be in the window.
        SceneLoader.IsHurried = false;
        Draw();

        Assert.True(game.Display.WorldsDrawnAhead >= 2);
        Assert.True(At(Vector3.Zero).Red > 100, $"{At(Vector3.Zero)}");
        Assert.Equal(Silk.NET.OpenGL.GLEnum.NoError, game.Window.Gl.GetError());
    }

    private static MeshRenderer Sheet(Vector3 position, float size, string? material = null)
    {
        var sheet = new SceneObject("Sheet").AddComponent<MeshRenderer>();
        sheet.Mesh = MeshShapes.Sheet("Sheet", new(size), new(2f));
        sheet.Material = material is null ? Material.Default : AssetCatalog.Load<Material>($"rendering/{material}");
        sheet.Transform.Position = position;
        return sheet;
    }

    private void Draw(int frames = 1)
    {
        // Each round advances the game by a sixtieth of a second before drawing, so changes made
        // by a test are stepped once before they are seen.
        for (var i = 0; i < frames; i++)
        {
            game.Host.Step(1f / 60f);
            game.Display.Draw();
        }
    }

    private SKColor At(Vector3 place)
    {
        using var picture = game.Window.ReadPicture();
        var pixel = camera.WorldToScreen(place);
        // Screen y counts up from the bottom and picture rows count down from the top: in a
        // picture 270 high, y = 0 is row 269.
        return picture.GetPixel((int)pixel.X, picture.Height - 1 - (int)pixel.Y);
    }
}
