/*
 * Builds one vertex array and one index array from the pieces in two passes. In the first, Append
 * paints each piece and moves it into the model's space, while Merge notes which vertices belong
 * to it. The second pass darkens the colours and scales the sway, and has to come after, because
 * both depend on the extent of the whole model.
 */
using Vornale.Engine.Rendering.Models.Forms;

namespace Vornale.Engine.Rendering.Models.Building;

/// <summary>Paints and shades a model's pieces, and puts them together as one list of triangles.</summary>
internal static class PieceMerger
{
    public static (Vertex[] Vertices, int[] Triangles) Merge(List<Piece> pieces, float occlusion)
    {
        // Every skin is known before anything is written, so that the model's arrays are made to size at once.
        var surfaces = pieces.ConvertAll(piece => piece.Finish.IsFlat ? piece.Surface.Faceted() : piece.Surface);
        var vertices = new Vertex[surfaces.Sum(surface => surface.Points.Count)];
        var triangles = new int[surfaces.Sum(CornersOfTriangles)];
        // Has to return before the extent is taken, since Aggregate throws on an empty sequence.
        if (vertices.Length == 0)
            return ([], []);

        var ranges = new Range[pieces.Count];
        var (vertexCount, cornerCount) = (0, 0);
        for (var piece = 0; piece < pieces.Count; piece++)
        {
            var first = vertexCount;
            Append(pieces[piece], surfaces[piece], vertices, ref vertexCount, triangles, ref cornerCount);
            ranges[piece] = first..vertexCount;
        }

        var min = vertices.Select(vertex => vertex.Position).Aggregate(Vector3.Min);
        var max = vertices.Select(vertex => vertex.Position).Aggregate(Vector3.Max);
        var shade = new BakedShade(pieces, min, max, occlusion);
        for (var piece = 0; piece < pieces.Count; piece++)
        {
            foreach (ref var vertex in vertices.AsSpan()[ranges[piece]])
            {
                // The index keeps a piece from shading itself, so ranges and occluders must both
                // follow the order of the pieces.
                vertex.Color = shade.Darken(vertex, piece);
                // Sway grows with height from zero at Y = 0: in a model that reaches up to 4, a
                // vertex at 1 keeps a quarter of it.
                vertex.Sway *= Maths.InverseLerp(0f, max.Y, vertex.Position.Y);
            }
        }

        return (vertices, triangles);
    }

    /// <summary>
    /// A face of n corners makes n - 2 triangles, so a quad needs 6 indices. This must agree with
    /// the loop in Append, which writes nothing for faces of fewer than three corners.
    /// </summary>
    private static int CornersOfTriangles(Surface surface) =>
        surface.Faces.Sum(face => Math.Max(0, face.Length - 2) * 3);

    private static void Append(
        Piece piece,
        Surface surface,
        Vertex[] vertices,
        ref int vertexCount,
        int[] triangles,
        ref int cornerCount
    )
    {
        var finish = piece.Finish;
        // Measured before the piece is placed, so the blend from bottom to top turns along with
        // the piece.
        var (min, max) = surface.Extent();
        var brightness = new Vector4(new Vector3(finish.Brightness), 1f);
        var normals = surface.Normals();
        // The inverse transpose keeps normals at right angles to a surface that is scaled
        // unevenly. A piece squashed flat has no inverse, so its normals stay as they are.
        var normalToModel = Matrix4x4.Invert(piece.ToModel, out var inverse)
            ? Matrix4x4.Transpose(inverse)
            : Matrix4x4.Identity;

        var first = vertexCount;
        foreach (var (i, point) in surface.Points.Index())
        {
            var paint = Color.Lerp(finish.Bottom, finish.Top, Maths.InverseLerp(min.Y, max.Y, point.Y));
            vertices[vertexCount++] = new Vertex(
                Vector3.Transform(point, piece.ToModel),
                Vector3.TransformNormal(normals[i], normalToModel).Normalized(),
                Color.FromVector(Vector4.Min(paint.ToVector() * brightness, Vector4.One)),
                piece.Joint,
                finish.Glow,
                finish.Sway
            );
        }

        // A reflection turns every face inside out.
        var (second, third) = piece.ToModel.GetDeterminant() < 0f ? (0, 1) : (1, 0);
        foreach (var face in surface.Faces)
        {
            // Fans out from the first corner: a quad gives (0, 1, 2) and (0, 2, 3), or (0, 2, 1)
            // and (0, 3, 2) when reflected.
            for (var i = 2; i < face.Length; i++)
            {
                triangles[cornerCount++] = first + face[0];
                triangles[cornerCount++] = first + face[i - second];
                triangles[cornerCount++] = first + face[i - third];
            }
        }
    }
}
