using Vornale.Engine.Navigation;
using Vornale.Engine.Rendering;

namespace QuendoMobile.Labyrinth;

/// <summary>
/// Raises the walls of a generated round maze under a root object: a stone piece for every closed arc and radial wall
/// and for the inner and outer rims, with the gates left open, and a marker at each end of the way through.
/// Positions are the root's own, with angle 0 on its +z axis and angles growing toward +x.
/// </summary>
public static class LabyrinthBuilder
{
    public const string WallsName = "Walls";
    public const string MarkersName = "Markers";

    /// <summary>The navigation area of the walls and all beneath them.</summary>
    public const int NotWalkableArea = (int)NavigationArea.NotWalkable;

    private const float DegreesToRadians = 0.017453292f;

    public delegate SceneObject InstantiateFn(ObjectTemplate template, Transform parent);

    public delegate void DestroyFn(SceneObject sceneObject);

    /// <summary>Replaces an earlier build under the root, and returns the way through from entrance to exit.</summary>
    public static Vector3[] Build(
        Transform root,
        LabyrinthParameters p,
        MazeData data,
        InstantiateFn? instantiate = null,
        DestroyFn? destroy = null
    )
    {
        var (position, rotation, scale) = (root.LocalPosition, root.LocalRotation, root.LocalScale);
        try
        {
            return BuildUnder(
                root,
                p,
                data,
                instantiate ?? ((template, parent) => template.Instantiate(parent)),
                destroy
            );
        }
        finally
        {
            (root.LocalPosition, root.LocalRotation, root.LocalScale) = (position, rotation, scale);
        }
    }

    /// <summary>Removes only what a build made; the root's other children stay.</summary>
    public static void ClearPrevious(Transform root, DestroyFn? destroy)
    {
        destroy ??= SafeDestroy;
        for (var i = root.ChildCount - 1; i >= 0; i--)
        {
            var child = root.Children[i].SceneObject;
            if (child.Name is WallsName or MarkersName && !child.IsDoomed)
                destroy(child);
        }
    }

    /// <summary>This engine only ever plays, so a build's leftovers go at the end of the frame.</summary>
    public static void SafeDestroy(SceneObject sceneObject) => sceneObject.Destroy();

    /// <summary>Cuts an arc into straight pieces, each a chord lengthened by one wall so that neighbours overlap.</summary>
    public static void BuildArc(
        Action<Vector3, Quaternion, Vector3> make,
        float radius,
        float a0,
        float a1,
        float maxArcRad,
        float thickness,
        float height
    )
    {
        // A limit of 0 or less, or none at all, leaves the arc in one piece.
        var pieces = maxArcRad > 0f ? (int)MathF.Ceiling((a1 - a0) / maxArcRad) : 1;
        var count = Math.Max(pieces, 1);
        var step = (a1 - a0) / count;
        for (var j = 0; j < count; j++)
        {
            var angle = a0 + step * (j + 0.5f);
            make(
                Polar(radius, angle, height / 2f),
                Quaternion.LookAlong(RadialDir(angle), Vector3.Up),
                new Vector3(2f * radius * MathF.Sin(step / 2f) + thickness, height, thickness)
            );
        }
    }

    /// <summary>The centres of the solution's cells, led in and out past the gates; empty without a solution.</summary>
    public static Vector3[] BuildSolutionPoints(LabyrinthParameters p, MazeData data, float pitch)
    {
        if (data.Solution is not { Count: > 0 } solution)
            return [];

        var maze = data.Maze;
        var y = MathF.Min(p.WallHeight * 0.5f, p.WallHeight * 0.1f + 0.2f);
        var points = new List<Vector3>(solution.Count + 2);
        foreach (var cell in solution)
            points.Add(Polar((cell.R + 0.5f) * pitch, CellAngle(maze, cell), y));
        if (FindExit(data, solution[0]) is { } first)
            AddExtension(points, first, CellAngle(maze, solution[0]), maze.TotalRings, pitch, y, leading: true);
        if (FindExit(data, solution[^1]) is { } last)
            AddExtension(points, last, CellAngle(maze, solution[^1]), maze.TotalRings, pitch, y, leading: false);
        return [.. points];
    }

    public static MazeExit? FindExit(MazeData data, Cell cell)
    {
        foreach (var exit in data.Exits)
        {
            if (exit.Ring == cell.R && exit.Col == cell.C)
                return exit;
        }
        return null;
    }

    /// <summary>A point just outside an outer gate, or the middle of the open centre for an inner one.</summary>
    public static void AddExtension(
        List<Vector3> points,
        MazeExit exit,
        float angle,
        int totalRings,
        float pitch,
        float y,
        bool leading
    )
    {
        var point =
            exit.Kind == ExitKind.Outer ? Polar(totalRings * pitch + 0.4f * pitch, angle, y) : new Vector3(0f, y, 0f);
        points.Insert(leading ? 0 : points.Count, point);
    }

    public static SceneObject CreateMarker(Transform parent, string name, Vector3 localPosition) =>
        new(name, parent) { Transform = { LocalPosition = localPosition } };

    public static Vector3 Polar(float radius, float angle, float y) =>
        new(radius * MathF.Sin(angle), y, radius * MathF.Cos(angle));

    public static Vector3 RadialDir(float angle) => new(MathF.Sin(angle), 0f, MathF.Cos(angle));

    /// <summary>The inner arc of the narrowest cell, less one wall; 0 without rings of cells.</summary>
    public static float ComputeMinCorridorWidth(LabyrinthParameters p)
    {
        if (p.MazeRings < 1)
            return 0f;
        var counts = ThetaMaze.ComputeDivisions(p.MazeRings, p.CenterRings, p.Divisions);
        var pitch = p.CorridorWidth + p.WallThickness;
        var narrowest = float.MaxValue;
        for (var i = p.CenterRings; i < counts.Length; i++)
            narrowest = MathF.Min(narrowest, pitch * i * MathF.Tau / counts[i] - p.WallThickness);
        return narrowest;
    }

    private static Vector3[] BuildUnder(
        Transform root,
        LabyrinthParameters p,
        MazeData data,
        InstantiateFn instantiate,
        DestroyFn? destroy
    )
    {
        ClearPrevious(root, destroy);
        var walls = new SceneObject(WallsName, root);
        walls.AddComponent<NavigationModifier>(modifier =>
        {
            modifier.Area = (NavigationArea)NotWalkableArea;
            modifier.AffectsChildren = true;
        });

        var maze = data.Maze;
        var pitch = p.CorridorWidth + p.WallThickness;
        var maxArcRad = p.MaxArcPieceAngle * DegreesToRadians;
        var innerGate = data.Exits.Where(e => e.Kind == ExitKind.Inner).Select(e => (int?)e.Col).FirstOrDefault();
        var outerGates = data.Exits.Where(e => e.Kind == ExitKind.Outer).Select(e => e.Col).ToHashSet();
        var pieces = 0;

        void Make(Vector3 position, Quaternion rotation, Vector3 scale)
        {
            var piece = p.WallTemplate is { } template ? instantiate(template, walls.Transform) : Cube(walls.Transform);
            (piece.Transform.LocalPosition, piece.Transform.LocalRotation, piece.Transform.LocalScale) = (
                position,
                rotation,
                scale
            );
            piece.Name = $"Wall_{pieces++}";
        }

        void Arc(int ring, int col, float radius)
        {
            var span = MathF.Tau / maze.Cols(ring);
            BuildArc(Make, radius, col * span, (col + 1) * span, maxArcRad, p.WallThickness, p.WallHeight);
        }

        for (var d = maze.CenterRings; d <= maze.TotalRings - 2; d++)
        for (var c = 0; c < maze.Cols(d); c++)
        {
            if (maze.GetArc(d, c) != 0)
                Arc(d, c, pitch * (d + 1));
        }

        var outer = maze.TotalRings - 1;
        for (var c = 0; c < maze.Cols(outer); c++)
        {
            if (!outerGates.Contains(c))
                Arc(outer, c, pitch * maze.TotalRings);
        }

        for (var c = 0; c < maze.Cols(maze.CenterRings); c++)
        {
            if (c != innerGate)
                Arc(maze.CenterRings, c, pitch * maze.CenterRings);
        }

        for (var r = maze.CenterRings; r < maze.TotalRings; r++)
        {
            var n = maze.Cols(r);
            for (var i = 0; i < n; i++)
            {
                if (maze.GetRad(r, i) == 0)
                    continue;
                var angle = (i + 1) * MathF.Tau / n;
                Make(
                    Polar(pitch * (r + 0.5f), angle, p.WallHeight / 2f),
                    Quaternion.LookAlong(RadialDir(angle), Vector3.Up),
                    new Vector3(p.WallThickness, p.WallHeight, pitch)
                );
            }
        }

        var markers = new SceneObject(MarkersName, root);
        var points = BuildSolutionPoints(p, data, pitch);
        if (data.Solution.Count > 0 && points.Length >= 2)
        {
            CreateMarker(markers.Transform, "Entry", points[0] with { Y = 0f });
            CreateMarker(markers.Transform, "Exit", points[^1] with { Y = 0f });
        }
        return points;
    }

    private static float CellAngle(ThetaMaze maze, Cell cell) => (cell.C + 0.5f) * MathF.Tau / maze.Cols(cell.R);

    private static SceneObject Cube(Transform parent)
    {
        var cube = new SceneObject("Cube", parent);
        cube.AddComponent<MeshRenderer>(renderer => renderer.Mesh = MeshShapes.Cube());
        return cube;
    }
}
