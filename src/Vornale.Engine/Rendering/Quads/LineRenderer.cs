namespace Vornale.Engine.Rendering.Quads;

/// <summary>Draws a cord, such as a rope or a fishing line, through a list of points.</summary>
public sealed class LineRenderer : QuadRenderer
{
    [Authored]
    private Vector3[] points = [];

    /// <summary>Whether the points are places in the world, and not in the object's own space.</summary>
    [Authored]
    public bool InWorldSpace { get; set; } = true;

    [Authored]
    public float Width { get; set; } = 0.06f;

    [Authored]
    public Color Color { get; set; } = Color.White;

    public int PointCount
    {
        get => points.Length;
        set => Array.Resize(ref points, Math.Max(value, 0));
    }

    /// <summary>The points, to read or to move.</summary>
    public Span<Vector3> Points => points;

    public override Bounds Bounds
    {
        get
        {
            var bounds = Bounds.Of(points);
            return (InWorldSpace ? bounds : bounds.Transformed(Transform.WorldMatrix)).Grown(Width);
        }
    }

    internal override void AddQuads(QuadList quads)
    {
        var area = QuadAtlas.AreaOf(QuadShape.Cord);
        var middle = (area.X + area.Z) / 2f;
        var color = quads.Lit(Color);
        QuadCorner lastTop = default,
            lastBottom = default;
        for (var i = 0; i < points.Length; i++)
        {
            var point = WorldPoint(i);
            var along = WorldPoint(Math.Min(i + 1, points.Length - 1)) - WorldPoint(Math.Max(i - 1, 0));
            var side = Vector3.Cross(along, quads.View.Position - point).Normalized() * (Width / 2f);
            var top = new QuadCorner(point + side, new(middle, area.Y), color);
            var bottom = new QuadCorner(point - side, new(middle, area.W), color);
            if (i > 0)
                quads.Add(QuadAtlas.Texture, lastTop, top, bottom, lastBottom);
            (lastTop, lastBottom) = (top, bottom);
        }
    }

    private Vector3 WorldPoint(int index) =>
        InWorldSpace ? points[index] : Vector3.Transform(points[index], Transform.WorldMatrix);
}
