namespace QuendoMobile.Labyrinth;

/// <summary>One cell of a round maze, by ring and column.</summary>
public readonly record struct Cell(int R, int C);
