namespace Vornale.Engine.Rendering.Quads;

/// <summary>
/// A bank of fog that stands on its object: soft billows with sunlit crowns that roll slowly along it over a mist lying
/// on the ground.
/// It grows and shrinks with its object, and thins out and lifts as it shrinks, so that fog that clears melts away.
/// </summary>
public sealed class FogBank : QuadRenderer
{
    // Billows travel along the bank at this share of their width each second, and fade in and out at its ends.
    private const float RollSpeed = 0.05f;

    // The underside of a billow, out of the sun and lit by the sky.
    private static readonly Color Shade = new(0.55f, 0.54f, 0.68f);

    private Billow[] billows = [];
    private float fullScale;

    /// <summary>Its width, height and depth in metres.</summary>
    [Authored]
    public Vector3 Size { get; set; } = new(8f, 2.5f, 6f);

    /// <summary>The width of one billow. Smaller ones look finer and cost more.</summary>
    [Authored]
    public float BillowSize { get; set; } = 3.2f;

    [Authored]
    public Color Color { get; set; } = new(0.725f, 0.714f, 0.788f, 0.95f);

    public override Bounds Bounds =>
        Bounds.Around(new(0f, Size.Y / 2f, 0f), Size / 2f).Grown(BillowSize).Transformed(Transform.WorldMatrix);

    protected override void WhenCreated()
    {
        var random = new SeededRandom((int)(Transform.Position.X * 73f + Transform.Position.Z * 191f));
        var spacing = MathF.Max(BillowSize, 0.5f) * 0.36f;
        var (columns, rows) = (Math.Max((int)(Size.X / spacing), 1), Math.Max((int)(Size.Z / spacing), 1));
        billows = new Billow[columns * rows];
        for (var i = 0; i < billows.Length; i++)
        {
            var across = (i % columns + random.Range(0.1f, 0.9f)) / columns;
            var z = (i / columns + random.Range(0.15f, 0.85f)) / rows - 0.5f;

            // Every third one is a low, wide one, the foot of the bank.
            var low = i % 3 == 1;
            var rise = low ? random.Range(0f, 0.2f) : random.Range(0.3f, 1f);
            var width = BillowSize * random.Range(1f, 1.35f) * (low ? 1.4f : 1f);
            billows[i] = new(across, z * Size.Z, rise, width, random.Range(0f, MathF.Tau));
        }
    }

    internal override void AddQuads(QuadList quads)
    {
        var placement = Transform.WorldMatrix;
        var scale = new Vector3(placement.M21, placement.M22, placement.M23).Length();
        fullScale = MathF.Max(fullScale, scale);
        var fullness = fullScale > 0f ? scale / fullScale : 0f;
        if (fullness <= 0.01f)
            return;

        var (view, time) = (quads.View, Time.Now);
        foreach (ref var billow in billows.AsSpan())
        {
            billow.Place = PlaceOf(billow, time, fullness, out billow.Thickness);
            billow.Depth = Vector3.Dot(Vector3.Transform(billow.Place, placement), view.Forward);
        }
        billows.AsSpan().Sort(static (a, b) => b.Depth.CompareTo(a.Depth));

        // It thins out as it shrinks, so that the last of it is a veil rather than a small grey lump.
        var opacity = fullness;
        var (right, up) = (view.Right * scale, view.Up * scale);
        var (shadow, light) = (
            quads.Lit(Color.Lerp(Color, Shade, 0.4f)),
            quads.Lit(Color.Lerp(Color, Color.White, 0.55f))
        );
        foreach (var billow in billows)
        {
            var center = Vector3.Transform(billow.Place, placement);
            var (sin, cos) = MathF.SinCos(time * 0.2f + billow.Phase);
            var half = billow.Width * 0.5f * (1f + 0.06f * cos);
            var paint = Vector4.Lerp(shadow, light, Maths.Clamp01(billow.Place.Y / MathF.Max(Size.Y, 0.1f)));
            paint *= billow.Thickness * opacity;
            // Wider than tall, and leaning a little as it turns over.
            var lean = sin * 0.08f;
            var across = (right + up * lean) * half;
            var upward = (up - right * lean) * (half * 0.62f);
            quads.Add(QuadAtlas.Texture, QuadAtlas.AreaOf(QuadShape.Mist), center, across, upward, paint);

            // A sunlit crown on its upper side gives each billow a body of its own.
            var crown = light * (billow.Thickness * opacity * 0.55f);
            quads.Add(
                QuadAtlas.Texture,
                QuadAtlas.AreaOf(QuadShape.Mist),
                center + upward * 0.45f,
                across * 0.6f,
                upward * 0.55f,
                crown
            );
        }
    }

    /// <summary>Where a billow is now in the bank's own space, and how thick the fog is there.</summary>
    private Vector3 PlaceOf(in Billow billow, float time, float fullness, out float thickness)
    {
        var along = (billow.Across + time * RollSpeed * BillowSize / MathF.Max(Size.X, 0.1f)) % 1f;
        var (x, z) = (along - 0.5f, billow.Z / MathF.Max(Size.Z, 0.1f));

        // Heaped in the middle, thin towards the edges, and gone where a billow wraps round from one end to the other.
        var heap = Maths.Clamp01(1f - 3.2f * x * x - 2.4f * z * z);
        thickness = MathF.Pow(heap, 0.2f);

        // As it clears, what is left spreads out and lifts.
        var spread = 1f + 0.45f * (1f - fullness);
        // Only the faint rim of a billow may dip into the ground, where the cut does not show.
        var height = MathF.Max(Size.Y * billow.Rise * (0.45f + 0.55f * heap), billow.Width * 0.16f);
        height += Size.Y * 0.6f * (1f - fullness);
        var bob = MathF.Sin(time * 0.35f + billow.Phase * 3f) * 0.04f * billow.Width;
        return new(x * Size.X * spread, height + bob, billow.Z * spread);
    }

    /// <summary>One billow of the bank.</summary>
    private record struct Billow(float Across, float Z, float Rise, float Width, float Phase)
    {
        public Vector3 Place;
        public float Thickness;
        public float Depth;
    }
}
