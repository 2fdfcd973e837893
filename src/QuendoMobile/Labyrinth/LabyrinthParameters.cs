namespace QuendoMobile.Labyrinth;

/// <summary>Everything that decides a round labyrinth: its maze, its gates and the size of its walls.</summary>
public sealed class LabyrinthParameters
{
    [Authored]
    public string Seed { get; set; } = "0";

    /// <summary>Kept for the authoring tool, which otherwise picks a new seed; generation always uses <see cref="Seed"/>.</summary>
    [Authored]
    public bool UseFixedSeed { get; set; }

    /// <summary>Rings of the open centre, which hold no cells.</summary>
    [Authored]
    public int CenterRings { get; set; } = 2;

    [Authored]
    public int MazeRings { get; set; } = 8;

    /// <summary>Cells in the innermost ring of the maze.</summary>
    [Authored]
    public int Divisions { get; set; } = 8;

    [Authored]
    public MazeAlgorithm Algorithm { get; set; } = MazeAlgorithm.RecursiveBacktracker;

    /// <summary>Percent: how strongly the backtracker prefers to step outward.</summary>
    [Authored]
    public int Elitism { get; set; } = 50;

    /// <summary>Percent: how strongly the backtracker, hunt-and-kill and growing tree run on in long passages.</summary>
    [Authored]
    public int River { get; set; } = 50;

    [Authored]
    public ConnectionType Connection { get; set; } = ConnectionType.CenterToEdge;

    [Authored]
    public ExitMode Exit1Mode { get; set; } = ExitMode.Random;

    /// <summary>Degrees, used when <see cref="Exit1Mode"/> is fixed.</summary>
    [Authored]
    public float Exit1Angle { get; set; }

    /// <summary>How the second gate of a rim-to-rim maze is chosen.</summary>
    [Authored]
    public ExitMode Exit2Mode { get; set; } = ExitMode.Random;

    [Authored]
    public float Exit2Angle { get; set; } = 180;

    [Authored]
    public float CorridorWidth { get; set; } = 2;

    [Authored]
    public float WallThickness { get; set; } = 0.3f;

    [Authored]
    public float WallHeight { get; set; } = 2.5f;

    /// <summary>Degrees: an arc wall is cut into straight pieces no wider than this.</summary>
    [Authored]
    public float MaxArcPieceAngle { get; set; } = 12;

    /// <summary>A unit cube centred on its origin; without one, each piece is a plain cube.</summary>
    [Authored]
    public ObjectTemplate? WallTemplate { get; set; }

    [Authored]
    public bool ShowSolutionGuide { get; set; } = true;

    public LabyrinthParameters Clone() => (LabyrinthParameters)MemberwiseClone();
}
