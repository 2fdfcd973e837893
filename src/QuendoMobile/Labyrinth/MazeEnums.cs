namespace QuendoMobile.Labyrinth;

/// <summary>The ways of carving a maze's passages.</summary>
public enum MazeAlgorithm
{
    RecursiveBacktracker = 0,
    Prims = 1,
    Kruskal = 2,
    Wilson = 3,
    AldousBroder = 4,
    HuntAndKill = 5,
    GrowingTree = 6,
}

/// <summary>What the way through a maze joins: its heart to its rim, or two gates in the rim.</summary>
public enum ConnectionType
{
    CenterToEdge = 0,
    EdgeToEdge = 1,
}

/// <summary>How the column of a gate is chosen.</summary>
public enum ExitMode
{
    Random = 0,
    Fixed = 1,
}

/// <summary>Whether a gate opens onto the open centre or out of the rim.</summary>
public enum ExitKind
{
    Inner = 0,
    Outer = 1,
}
