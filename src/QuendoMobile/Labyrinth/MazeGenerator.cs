namespace QuendoMobile.Labyrinth;

/// <summary>Carves a round maze from its parameters, picks its gates and finds the way between them.</summary>
public static class MazeGenerator
{
    /// <summary>Ring counts go into a cell's key, which holds columns below this.</summary>
    public const int MaxColumns = 100000;

    /// <exception cref="ArgumentException">When the parameters cannot make a maze; <see cref="Refusal"/> says why.</exception>
    public static MazeData Generate(LabyrinthParameters p)
    {
        if (Refusal(p) is { } reason)
            throw new ArgumentException(reason, nameof(p));

        var rng = new MazeRng(p.Seed);
        var maze = new ThetaMaze(p.CenterRings, p.MazeRings, p.Divisions);
        MazeAlgorithms.Run(p.Algorithm, maze, rng, p.River, p.Elitism);
        MazeAlgorithms.JoinStrays(maze);

        var outer = maze.TotalRings - 1;
        var exits = new List<MazeExit>();
        Cell from;
        Cell to;
        if (p.Connection == ConnectionType.EdgeToEdge)
        {
            var first =
                p.Exit1Mode == ExitMode.Fixed ? AngleToCol(maze, outer, p.Exit1Angle) : rng.Next(maze.Cols(outer));
            int second;
            if (p.Exit2Mode == ExitMode.Fixed)
                second = AngleToCol(maze, outer, p.Exit2Angle);
            else
                do second = rng.Next(maze.Cols(outer));
                while (second == first);
            exits.Add(new MazeExit(outer, first, ExitKind.Outer));
            exits.Add(new MazeExit(outer, second, ExitKind.Outer));
            (from, to) = (new Cell(outer, first), new Cell(outer, second));
        }
        else
        {
            var inner = maze.CenterRings;
            var innerCol = rng.Next(maze.Cols(inner));
            exits.Add(new MazeExit(inner, innerCol, ExitKind.Inner));
            var outerCol =
                p.Exit1Mode == ExitMode.Fixed ? AngleToCol(maze, outer, p.Exit1Angle) : rng.Next(maze.Cols(outer));
            exits.Add(new MazeExit(outer, outerCol, ExitKind.Outer));
            (from, to) = (new Cell(inner, innerCol), new Cell(outer, outerCol));
        }
        var solution = MazeSolver.Solve(maze, from.R, from.C, to.R, to.C);
        return new MazeData(maze, solution, exits);
    }

    /// <summary>Why these parameters cannot make a maze, or null when they can.</summary>
    public static string? Refusal(LabyrinthParameters p)
    {
        if (p.MazeRings < 1)
            return $"a labyrinth needs at least one ring of cells, not {p.MazeRings}";
        if (p.Divisions < 1)
            return $"a labyrinth needs at least one cell in its inner ring, not {p.Divisions}";
        if (p.CenterRings < 0 || (long)p.CenterRings + p.MazeRings > MaxColumns)
            return $"a labyrinth cannot have {p.CenterRings} centre rings and {p.MazeRings} rings of cells";
        var divisions = ThetaMaze.ComputeDivisions(p.MazeRings, p.CenterRings, p.Divisions);
        if (divisions[^1] >= MaxColumns)
            return $"the outer ring would have {divisions[^1]} cells; keep it below {MaxColumns}";
        if (p.Connection == ConnectionType.EdgeToEdge && p.Exit2Mode == ExitMode.Random && divisions[^1] == 1)
            return "two gates drawn at random need at least two cells in the outer ring";
        return null;
    }

    /// <summary>The column of a ring that an angle falls in; 0° is column 0 and angles grow with the column.</summary>
    public static int AngleToCol(ThetaMaze maze, int ring, float degrees)
    {
        var n = maze.Cols(ring);
        var a = ((degrees % 360f) + 360f) % 360f;
        return (int)MathF.Truncate(a / 360f * n) % n;
    }
}
