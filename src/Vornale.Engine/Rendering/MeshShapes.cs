namespace Vornale.Engine.Rendering;

/// <summary>Meshes too plain to be worth a model file.</summary>
public static class MeshShapes
{
    /// <summary>A level white rectangle around the origin, cut into cells no larger than <paramref name="cell"/>.</summary>
    public static Mesh Sheet(string name, Vector2 size, Vector2 cell)
    {
        var columns = Math.Max((int)MathF.Ceiling(size.X / cell.X), 1);
        var rows = Math.Max((int)MathF.Ceiling(size.Y / cell.Y), 1);
        var vertices = new Vertex[(columns + 1) * (rows + 1)];
        var triangles = new List<int>(columns * rows * 6);
        for (var i = 0; i < vertices.Length; i++)
        {
            var (row, column) = Math.DivRem(i, columns + 1);
            var place = (new Vector2((float)column / columns, (float)row / rows) - new Vector2(0.5f)) * size;
            vertices[i] = new(place.AtHeight(0f), Vector3.Up, Color.White);

            var above = i + columns + 1;
            if (column < columns && row < rows)
                triangles.AddRange(i, above, i + 1, i + 1, above, above + 1);
        }

        return new(name, vertices, triangles.ToArray());
    }
}
