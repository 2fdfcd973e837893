namespace Vornale.Engine.Rendering.Quads;

/// <summary>A bank of slowly rolling fog that stands on its object and grows and shrinks with it.</summary>
public sealed class FogBank : QuadRenderer
{
    private Billow[] billows = [];

    /// <summary>Its width, height and depth in metres.</summary>
    [Authored]
    public Vector3 Size { get; set; } = new(8f, 2.5f, 6f);

    /// <summary>The width of one billow. Smaller ones look finer and cost more.</summary>
    [Authored]
    public float BillowSize { get; set; } = 3.2f;

    [Authored]
    public Color Color { get; set; } = new(0.82f, 0.81f, 0.89f, 0.85f);

    public override Bounds Bounds =>
        Bounds.Around(new(0f, Size.Y / 2f, 0f), Size / 2f).Grown(BillowSize * 0.65f).Transformed(Transform.WorldMatrix);

    protected override void WhenCreated()
    {
        var random = new SeededRandom((int)(Transform.Position.X * 73f + Transform.Position.Z * 191f));
        var spacing = MathF.Max(BillowSize, 0.5f) * 0.42f;
        var (columns, rows) = (Math.Max((int)(Size.X / spacing), 1), Math.Max((int)(Size.Z / spacing), 1));
        billows = new Billow[columns * rows];
        for (var i = 0; i < billows.Length; i++)
        {
            var x = (i % columns + random.Range(0.1f, 0.9f)) / columns - 0.5f;
            var z = (i / columns + random.Range(0.1f, 0.9f)) / rows - 0.5f;

            // Heaped in the middle, and low and small where it thins out.
            var heap = 1f - 2f * (x * x + z * z);
            var width = BillowSize * random.Range(0.8f, 1.15f) * (0.7f + 0.3f * heap);
            var height = MathF.Max(width * 0.3f, Size.Y * heap * random.Range(0.4f, 0.85f));
            billows[i] = new(new(x * Size.X, height, z * Size.Z), width, random.Range(0f, MathF.Tau));
        }
    }

    internal override void AddQuads(QuadList quads)
    {
        var placement = Transform.WorldMatrix;
        var scale = new Vector3(placement.M21, placement.M22, placement.M23).Length();
        var forward = quads.View.Forward;
        foreach (ref var billow in billows.AsSpan())
            billow.Depth = Vector3.Dot(Vector3.TransformNormal(billow.Place, placement), forward);
        billows.AsSpan().Sort(static (a, b) => b.Depth.CompareTo(a.Depth));

        var color = quads.Lit(Color);
        foreach (var billow in billows)
        {
            var (sin, cos) = MathF.SinCos(Time.Now * 0.35f + billow.Phase);
            var place = billow.Place + new Vector3(sin * 0.08f, cos * 0.025f, 0f) * billow.Width;
            var width = billow.Width * scale * (1f + 0.05f * cos);
            quads.Add(QuadShape.Cloud, Vector3.Transform(place, placement), width, color, sin * 14f);
        }
    }

    /// <summary>One puff of the bank.</summary>
    private record struct Billow(Vector3 Place, float Width, float Phase, float Depth = 0f);
}
