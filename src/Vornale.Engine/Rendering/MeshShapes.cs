/*
 * Works out plain meshes in code and hands the new arrays over to Mesh, keeping no state. Both
 * methods list corners so that Cross(b - a, c - a) points to the side meant to be seen. Changing
 * that order would hide the faces, because Mesh does not draw backs.
 */
namespace Vornale.Engine.Rendering;

/// <summary>Meshes too plain to be worth a model file.</summary>
public static class MeshShapes
{
    /// <summary>A level white rectangle around the origin, cut into cells no larger than <paramref name="cell"/>.</summary>
    public static Mesh Sheet(string name, Vector2 size, Vector2 cell)
    {
        // Rounded up so that no cell exceeds the wanted size: a length of 10 in cells of 3 gives 4
        // columns of 2.5. A size of zero still gets one column.
        var columns = Math.Max((int)MathF.Ceiling(size.X / cell.X), 1);
        var rows = Math.Max((int)MathF.Ceiling(size.Y / cell.Y), 1);
        var vertices = new Vertex[(columns + 1) * (rows + 1)];
        var triangles = new List<int>(columns * rows * 6);
        for (var i = 0; i < vertices.Length; i++)
        {
            var (row, column) = Math.DivRem(i, columns + 1);
            var place = (new Vector2((float)column / columns, (float)row / rows) - new Vector2(0.5f)) * size;
            vertices[i] = new(place.AtHeight(0f), Vector3.Up, Color.White);

            // The vertex in the same column, one row on. The last row and column only close the
            // cells before them; a cell started there would run past the array or wrap into the
            // next row.
            var above = i + columns + 1;
            if (column < columns && row < rows)
                triangles.AddRange(i, above, i + 1, i + 1, above, above + 1);
        }

        return new(name, vertices, triangles.ToArray());
    }

    /// <summary>A white box one metre on each side, centred on the origin, with a flat normal on each face.</summary>
    public static Mesh Cube(string name = "Cube")
    {
        (Vector3 Normal, Vector3 U, Vector3 V)[] faces =
        [
            (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
            (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX),
            (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
            (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
        ];
        // Four vertices to a face, because a corner shared by three faces could not hold three
        // normals.
        var vertices = new Vertex[24];
        var triangles = new int[36];
        for (var f = 0; f < faces.Length; f++)
        {
            // In each entry Cross(U, V) equals the normal, so stepping along U and then V goes
            // round the face the right way.
            var (normal, u, v) = faces[f];
            var corner = (normal - u - v) / 2f;
            Vector3[] corners = [corner, corner + u, corner + u + v, corner + v];
            for (var i = 0; i < 4; i++)
                vertices[f * 4 + i] = new(corners[i], normal, Color.White);
            var first = f * 4;
            int[] quad = [first, first + 1, first + 2, first, first + 2, first + 3];
            quad.CopyTo(triangles, f * 6);
        }
        return new(name, vertices, triangles);
    }
}
