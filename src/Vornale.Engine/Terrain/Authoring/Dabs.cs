namespace Vornale.Engine.Terrain.Authoring;

/// <summary>Oval brush marks strewn over a coat: mottling, gravel, ripples.</summary>
public sealed class Dabs
{
    [Authored]
    public Color Color { get; set; }

    /// <summary>The largest mark, in metres along x and z.</summary>
    [Authored]
    public Vector2 Size { get; set; } = new(0.5f);

    /// <summary>About how much of the coat they cover, from 0 to 1.</summary>
    [Authored]
    public float Cover { get; set; } = 0.1f;

    /// <summary>How many marks run together into each blotch.</summary>
    [Authored]
    public int Cluster { get; set; } = 1;
}
