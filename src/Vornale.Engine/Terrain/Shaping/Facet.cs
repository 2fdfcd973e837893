namespace Vornale.Engine.Terrain.Shaping;

/// <summary>A triangle of the land: its three corners, clockwise from above, and the cell it lies in.</summary>
internal readonly record struct Facet(int A, int B, int C, int Cell);
