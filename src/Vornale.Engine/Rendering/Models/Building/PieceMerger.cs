using System.Runtime.InteropServices;

namespace Vornale.Engine.Rendering.Models.Building;

/// <summary>Paints and shades a model's pieces, and puts them together as one list of triangles.</summary>
internal static class PieceMerger
{
    public static (Vertex[] Vertices, int[] Triangles) Merge(List<Piece> pieces, float occlusion)
    {
        List<Vertex> vertices = [];
        List<int> triangles = [];
        List<Range> ranges = [];
        foreach (var piece in pieces)
        {
            var first = vertices.Count;
            Append(piece, vertices, triangles);
            ranges.Add(first..vertices.Count);
        }

        if (vertices.Count == 0)
            return ([], []);

        var min = vertices.Select(vertex => vertex.Position).Aggregate(Vector3.Min);
        var max = vertices.Select(vertex => vertex.Position).Aggregate(Vector3.Max);
        var shade = new BakedShade(pieces, min, max, occlusion);
        for (var piece = 0; piece < pieces.Count; piece++)
        {
            foreach (ref var vertex in CollectionsMarshal.AsSpan(vertices)[ranges[piece]])
            {
                vertex.Color = shade.Darken(vertex, piece);
                vertex.Sway *= Maths.InverseLerp(0f, max.Y, vertex.Position.Y);
            }
        }

        return ([.. vertices], [.. triangles]);
    }

    private static void Append(Piece piece, List<Vertex> vertices, List<int> triangles)
    {
        var finish = piece.Finish;
        var surface = finish.IsFlat ? piece.Surface.Faceted() : piece.Surface;
        var (min, max) = surface.Extent();
        var brightness = new Vector4(new Vector3(finish.Brightness), 1f);
        var normals = surface.Normals();
        var normalToModel = Matrix4x4.Invert(piece.ToModel, out var inverse)
            ? Matrix4x4.Transpose(inverse)
            : Matrix4x4.Identity;

        var first = vertices.Count;
        foreach (var (i, point) in surface.Points.Index())
        {
            var paint = Color.Lerp(finish.Bottom, finish.Top, Maths.InverseLerp(min.Y, max.Y, point.Y));
            vertices.Add(
                new Vertex(
                    Vector3.Transform(point, piece.ToModel),
                    Vector3.TransformNormal(normals[i], normalToModel).Normalized(),
                    Color.FromVector(Vector4.Min(paint.ToVector() * brightness, Vector4.One)),
                    piece.Joint,
                    finish.Glow,
                    finish.Sway
                )
            );
        }

        // A reflection turns every face inside out.
        var (second, third) = piece.ToModel.GetDeterminant() < 0f ? (0, 1) : (1, 0);
        foreach (var face in surface.Faces)
        {
            for (var i = 2; i < face.Length; i++)
                triangles.AddRange(first + face[0], first + face[i - second], first + face[i - third]);
        }
    }
}
