namespace Vornale.Engine.Navigation.Meshes;

/// <summary>A place on the mesh, with the cell it lies in.</summary>
internal readonly record struct MeshPoint(Cell Cell, Vector2 Point)
{
    public Vector3 InWorld() => new(Point.X, Cell.Ground.HeightAt(Point), Point.Y);
}
