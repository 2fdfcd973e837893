namespace Vornale.Engine.Terrain.Authoring;

/// <summary>Paint on the turf: a path, a field, a patch. Without a figure it covers the whole island.</summary>
public sealed class Coat : Figure
{
    [Authored]
    public Color Color { get; set; }

    /// <summary>The colour of a band around it. The bands of all coats lie under the coats, so that paths join cleanly.</summary>
    [Authored]
    public Color Border { get; set; }

    /// <summary>Over how many metres its edge fades.</summary>
    [Authored]
    public float Soft { get; set; }

    /// <summary>What scatter rules call this ground. Without a name it stays what it was.</summary>
    [Authored]
    public string? Surface { get; set; }

    [Authored]
    public IReadOnlyList<Dabs> Dabs { get; set; } = [];

    [Authored]
    public Paving? Paving { get; set; }

    protected override bool MayBeLeftOut => true;

    internal bool Covers(Vector2 point) => !IsDrawn || (Trace.Bounds.Contains(point) && Trace.DistanceTo(point) <= 0f);
}
