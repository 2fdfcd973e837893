namespace QuendoMobile.Labyrinth;

/// <summary>A gate of a round maze: the cell it opens and whether it opens inward or outward.</summary>
public readonly record struct MazeExit(int Ring, int Col, ExitKind Kind);
