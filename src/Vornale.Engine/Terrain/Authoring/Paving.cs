namespace Vornale.Engine.Terrain.Authoring;

/// <summary>Stones laid over a coat in staggered rows: cobbles, flags, stepping stones.</summary>
public sealed class Paving
{
    /// <summary>Each stone takes one of these.</summary>
    [Authored]
    public IReadOnlyList<Color> Colors { get; set; } = [];

    /// <summary>The colour of each stone's near edge, which makes it stand proud.</summary>
    [Authored]
    public Color Shade { get; set; }

    /// <summary>The room that each stone has, in metres along x and z.</summary>
    [Authored]
    public Vector2 Size { get; set; } = new(0.7f, 0.6f);

    /// <summary>The share of the stones that are still there, from 0 to 1.</summary>
    [Authored]
    public float Cover { get; set; } = 1f;
}
