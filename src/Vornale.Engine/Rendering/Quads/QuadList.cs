using System.Runtime.InteropServices;
using Vornale.Engine.Rendering.Frames;

namespace Vornale.Engine.Rendering.Quads;

/// <summary>A corner of a quad. Its colour is already multiplied by its opacity, so an opacity of 0 adds light.</summary>
public readonly record struct QuadCorner(Vector3 Position, Vector2 PicturePlace, Vector4 Color);

/// <summary>Corners that follow one another and share a picture, and so take a single draw call.</summary>
/// <remarks>The picture's colours, too, are already multiplied by their opacity.</remarks>
public readonly record struct QuadRun(Texture Picture, int First, int Count);

/// <summary>Collects one frame's quads, as pairs of triangles, in drawing order.</summary>
public sealed class QuadList
{
    private readonly List<QuadCorner> corners = [];
    private readonly List<QuadRun> runs = [];
    private Vector3 right;
    private Vector3 up;
    private Vector3 daylight;

    public ReadOnlySpan<QuadCorner> Corners => CollectionsMarshal.AsSpan(corners);

    public ReadOnlySpan<QuadRun> Runs => CollectionsMarshal.AsSpan(runs);

    internal Viewpoint View { get; private set; }

    internal static Vector4 Blended(Color color) => new(color.ToVector().AsVector3() * color.A, color.A);

    internal static Vector4 Glowing(Color color) => Blended(color) with { W = 0f };

    internal Vector4 Lit(Color color) => Blended(color) * new Vector4(daylight, 1f);

    internal void Begin(in Viewpoint view, Vector3 light)
    {
        (View, right, up, daylight) = (view, view.Right, view.Up, light);
        corners.Clear();
        runs.Clear();
    }

    /// <summary>Adds a shape turned to the camera or, when <paramref name="flat"/>, lying level.</summary>
    internal void Add(QuadShape shape, Vector3 center, float size, Vector4 color, float degrees = 0f, bool flat = false)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        var (x, y) = flat ? (Vector3.UnitX, Vector3.UnitZ) : (right, up);
        var half = size / 2f;
        Add(
            QuadAtlas.Texture,
            QuadAtlas.AreaOf(shape),
            center,
            (x * cos + y * sin) * half,
            (y * cos - x * sin) * half,
            color
        );
    }

    /// <summary>Adds part of a picture, given by its top left and bottom right, reaching both ways from a centre.</summary>
    internal void Add(Texture picture, Vector4 area, Vector3 center, Vector3 across, Vector3 upward, Vector4 color) =>
        Add(
            picture,
            new(center - across + upward, new(area.X, area.Y), color),
            new(center + across + upward, new(area.Z, area.Y), color),
            new(center + across - upward, new(area.Z, area.W), color),
            new(center - across - upward, new(area.X, area.W), color)
        );

    internal void Add(Texture picture, QuadCorner a, QuadCorner b, QuadCorner c, QuadCorner d)
    {
        if (runs.Count == 0 || runs[^1].Picture != picture)
            runs.Add(new(picture, corners.Count, 0));

        corners.AddRange(a, b, c, a, c, d);
        runs[^1] = runs[^1] with { Count = corners.Count - runs[^1].First };
    }
}
