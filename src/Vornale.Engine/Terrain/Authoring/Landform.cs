namespace Vornale.Engine.Terrain.Authoring;

/// <summary>A hill, plateau, ramp or hollow. It holds in full within its figure and fades out over its slope.</summary>
public sealed class Landform : Figure
{
    /// <summary>How many metres a cliff juts and recedes, and how far apart its buttresses stand.</summary>
    private const float Crag = 0.7f;
    private const float CragLength = 2.2f;

    /// <summary>A cliff from top to foot, as (share of the slope, share of the drop): a lip of turf, a face, a ledge, a face.</summary>
    private static readonly Vector2[] CliffProfile =
    [
        new(0f, 0f),
        new(0.08f, 0.1f),
        new(0.3f, 0.52f),
        new(0.62f, 0.54f),
        new(1f, 1f),
    ];

    /// <summary>The level it brings the land to. Without one, the land keeps its own.</summary>
    [Authored]
    public float? Height { get; set; }

    /// <summary>Makes a line a ramp, from its height at the first point to this one at the last.</summary>
    [Authored]
    public float? EndHeight { get; set; }

    /// <summary>Added to the land's height.</summary>
    [Authored]
    public float Rise { get; set; }

    /// <summary>How many metres outside the figure it has faded.</summary>
    [Authored]
    public float Slope { get; set; } = 1.3f;

    /// <summary>Whether it ends in a sharp edge and a craggy face rather than a rounded slope.</summary>
    [Authored]
    public bool Cliff { get; set; }

    /// <summary>The distances from the figure at which the land folds sharply.</summary>
    internal IEnumerable<float> Creases => Cliff ? CliffProfile.Select(bend => bend.X * Slope) : [];

    /// <summary>How far outside the figure a point lies; far away, only that it is beyond the slope.</summary>
    internal float DistanceTo(Vector2 point) => DistanceTo(point, out _);

    internal bool HasLipAt(Vector2 point) => Cliff && Math.Abs(DistanceTo(point)) < 1.5f * CliffProfile[1].X * Slope;

    internal float Reshape(float land, Vector2 point)
    {
        var share = Math.Max(DistanceTo(point, out var along), 0f) / Math.Max(Slope, 0.01f);
        if (share >= 1f)
            return land;

        var level = Height is { } start ? float.Lerp(start, EndHeight ?? start, along) : land;
        return float.Lerp(level + Rise, land, Cliff ? CliffDrop(share) : Maths.SmoothStep(share));
    }

    private float DistanceTo(Vector2 point, out float along)
    {
        along = 0f;
        var beyondBounds = Vector2.Distance(point, Vector2.Clamp(point, Trace.Bounds.Min, Trace.Bounds.Max));
        if (beyondBounds > Slope + 2f)
            return beyondBounds;

        var distance = Trace.DistanceTo(point, out along);
        return Cliff
            ? distance + Crag * (2f * Noise.Perlin(point.X / CragLength, point.Y / CragLength) - 1f)
            : distance;
    }

    private static float CliffDrop(float share)
    {
        var next = 1;
        while (CliffProfile[next].X < share)
            next++;

        var (above, below) = (CliffProfile[next - 1], CliffProfile[next]);
        return float.Lerp(above.Y, below.Y, Maths.InverseLerp(above.X, below.X, share));
    }
}
