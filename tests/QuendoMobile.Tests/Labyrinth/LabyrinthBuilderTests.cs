/*
 * Checks that LabyrinthBuilder turns generated maze data into the right scene objects, and that
 * the content check reports labyrinths that cannot be built. The build tests run MazeGenerator on
 * Small or a clone of it, hand the result to Build, and read the pieces back from the scene.
 * Objects replaced by a second build stay until a frame has run, so RunFrames must come before the
 * pieces are read again. BuildArc is tested without a scene, through a callback that records each
 * piece.
 */
using QuendoMobile.Labyrinth;
using Vornale.Engine.Content.Checking;
using Vornale.Engine.Rendering;

namespace QuendoMobile.Tests.Labyrinth;

public sealed class LabyrinthBuilderTests : EngineTest
{
    private static readonly LabyrinthParameters Small = new()
    {
        Seed = "stones",
        CenterRings = 1,
        MazeRings = 3,
        Divisions = 6,
    };

    [Fact]
    public void A_build_replaces_its_own_walls_leaves_the_gates_open_and_puts_the_root_back()
    {
        var root = new SceneObject("Labyrinth");
        var sign = new SceneObject("Sign", root.Transform);
        (root.Transform.Position, root.Transform.LocalScale) = (new Vector3(3, 0, 4), new Vector3(2));
        var data = MazeGenerator.Generate(Small);

        LabyrinthBuilder.Build(root.Transform, Small, data);
        // The poses are copied into a list here because the second build replaces these pieces.
        // The later comparison is exact, so equal data must give the same names, floats and order.
        var first = Pieces(root).Select(Pose).ToList();
        RunFrames();
        var points = LabyrinthBuilder.Build(root.Transform, Small, data);
        RunFrames();

        Assert.Equal(first, Pieces(root).Select(Pose));
        Assert.Equal(["Sign", "Walls", "Markers"], Children(root));
        Assert.Equal(Enumerable.Range(0, first.Count).Select(i => $"Wall_{i}"), first.Select(piece => piece.Name));
        Assert.NotEmpty(first);
        Assert.Equal((new Vector3(3, 0, 4), new Vector3(2)), (root.Transform.Position, root.Transform.LocalScale));
        Assert.True(sign.IsAlive);

        // The way from the open centre out past the rim crosses no wall.
        var pitch = Small.CorridorWidth + Small.WallThickness;
        // Points are in the root's own space: the centre is at zero although the root stands at
        // (3, 0, 4). The height is taken from the point itself, so it is not checked here.
        Assert.Equal(Vector3.Zero with { Y = points[0].Y }, points[0]);
        // One centre ring and three maze rings put the rim 4 pitches out, and the last point
        // stands 0.4 of a pitch beyond it.
        Assert.Equal(4.4f * pitch, points[^1].XZ.Length(), 3);
        var walls = root.Transform.Find("Walls")!.GetComponentsInChildren<MeshRenderer>();
        for (var i = 1; i < points.Length; i++)
        {
            var (from, to) = (points[i - 1], points[i]);
            Assert.DoesNotContain(walls, wall => Crosses(wall, from, to));
        }

        var markers = root.Transform.Find("Markers")!;
        Assert.Equal(Vector3.Zero, markers.Find("Entry")!.LocalPosition);
        Assert.Equal(points[^1] with { Y = 0 }, markers.Find("Exit")!.LocalPosition);
    }

    /// <summary>
    /// The arc spans 50 degrees, so a limit of 12 gives 50 / 12 = 4.17, rounded up to 5 pieces of
    /// 10 degrees. At 25 the two pieces are exactly as wide as the limit. A limit of zero or less
    /// leaves the arc in one piece.
    /// </summary>
    [Theory]
    [InlineData(60f, 1)]
    [InlineData(0f, 1)]
    [InlineData(-5f, 1)]
    [InlineData(25f, 2)]
    [InlineData(12f, 5)]
    public void An_arc_is_cut_into_pieces_no_wider_than_the_limit(float maxDegrees, int pieces)
    {
        var made = new List<(Vector3 At, Vector3 Scale)>();
        var arc = 50f * 0.017453292f;
        LabyrinthBuilder.BuildArc(
            (at, _, scale) => made.Add((at, scale)),
            10f,
            0f,
            arc,
            maxDegrees * 0.017453292f,
            0.3f,
            2f
        );
        Assert.Equal(pieces, made.Count);
        var step = arc / pieces;
        Near.Equal(LabyrinthBuilder.Polar(10f, step / 2f, 1f), made[0].At);
        // A piece is as long as the chord under its step plus one wall thickness: for 5 pieces, 20
        // * sin(5 degrees) + 0.3, about 2.04.
        Assert.Equal(20f * MathF.Sin(step / 2f) + 0.3f, made[0].Scale.X, 3);
    }

    [Fact]
    public void Without_a_template_each_piece_is_a_plain_cube_and_with_one_an_instance_of_it()
    {
        var root = new SceneObject("Labyrinth");
        LabyrinthBuilder.Build(root.Transform, Small, MazeGenerator.Generate(Small));
        Assert.All(Pieces(root), piece => Assert.Equal(24, piece.GetComponent<MeshRenderer>()!.Mesh!.Vertices.Length));

        AddContent("stone.template.yaml", "name: Stone\ntag: Stone");
        // Small is shared by the tests, so the template is set on a clone.
        var withTemplate = Small.Clone();
        withTemplate.WallTemplate = AssetCatalog.Load<ObjectTemplate>("stone");
        LabyrinthBuilder.Build(root.Transform, withTemplate, MazeGenerator.Generate(withTemplate));
        RunFrames();
        Assert.All(Pieces(root), piece => Assert.True(piece.HasTag("Stone")));
    }

    [Theory]
    [InlineData("mazeRings: 0", "at least one ring")]
    [InlineData("divisions: -1", "at least one cell")]
    [InlineData("mazeRings: 1, divisions: 1, connection: EdgeToEdge", "two gates")]
    [InlineData("wallHeight: 0", "must all be wider than 0")]
    [InlineData("mazeRings: 1, divisions: 1, connection: EdgeToEdge, exit2Mode: Fixed", null)]
    public void The_content_check_reports_a_labyrinth_that_cannot_be_built(string parameters, string? mistake)
    {
        AddContent("labyrinth.template.yaml", $"components:\n  LabyrinthConfig: {{ parameters: {{ {parameters} }} }}");
        var report = string.Join('\n', ContentChecker.Run());
        if (mistake is null)
            Assert.Empty(report);
        else
            Assert.Contains(mistake, report);
    }

    /// <summary>
    /// Takes in each child that bears the walls' name, doomed ones too, so after a rebuild a frame
    /// must pass or the old pieces are counted with the new.
    /// </summary>
    private static List<SceneObject> Pieces(SceneObject root) =>
        [
            .. root
                .Transform.Children.ToArray()
                .Where(child => child.SceneObject.Name == LabyrinthBuilder.WallsName)
                .SelectMany(walls => walls.Children.ToArray())
                .Select(piece => piece.SceneObject),
        ];

    private static (string Name, Vector3 At, Quaternion Turn, Vector3 Size) Pose(SceneObject piece) =>
        (piece.Name, piece.Transform.LocalPosition, piece.Transform.LocalRotation, piece.Transform.LocalScale);

    private static List<string> Children(SceneObject root) =>
        [
            .. root
                .Transform.Children.ToArray()
                .Where(child => !child.SceneObject.IsDoomed)
                .Select(c => c.SceneObject.Name),
        ];

    /// <summary>Whether a straight step passes through a wall's box, seen from above, in the root's space.</summary>
    private static bool Crosses(MeshRenderer wall, Vector3 from, Vector3 to)
    {
        var piece = wall.Transform;
        // Samples the step at intervals of a fiftieth of its length. Each point is turned into the
        // piece's own axes and compared with half its scale; height is ignored, and a point
        // exactly on a face does not count.
        for (var t = 0f; t <= 1f; t += 0.02f)
        {
            var point = Vector3.Lerp(from, to, t);
            var local = Vector3.Transform(point - piece.LocalPosition, Quaternion.Conjugate(piece.LocalRotation));
            if (MathF.Abs(local.X) < piece.LocalScale.X / 2f && MathF.Abs(local.Z) < piece.LocalScale.Z / 2f)
                return true;
        }
        return false;
    }
}
