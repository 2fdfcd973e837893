namespace QuendoMobile.Labyrinth;

/// <summary>A generated maze with its gates and the way from the first to the last.</summary>
public sealed record MazeData(ThetaMaze Maze, IReadOnlyList<Cell> Solution, IReadOnlyList<MazeExit> Exits);
