namespace Vornale.Engine.Terrain.Authoring;

/// <summary>An island's waterline. The beach rises from it to level land, and the seabed falls away from it.</summary>
public sealed class Coast : Figure
{
    /// <summary>The height of the seabed, which lies too deep to show through the water.</summary>
    internal const float Seabed = -2.6f;

    /// <summary>How far out the shallows reach the seabed.</summary>
    internal const float Shelf = 7f;

    /// <summary>The height of the land behind the beach.</summary>
    [Authored]
    public float Height { get; set; } = 0.8f;

    /// <summary>About how many metres the beach takes to rise.</summary>
    [Authored]
    public float Beach { get; set; } = 4.5f;

    internal float HeightAt(Vector2 point)
    {
        var offshore = Trace.DistanceTo(point);
        if (offshore > 0f)
        {
            var share = Math.Min(offshore / Shelf, 1f);
            return Seabed * share * (1f + share) / 2f;
        }

        var beach = Beach * (0.4f + 1.2f * Noise.Perlin(point.X / 11f, point.Y / 11f));
        return Height * float.SinPi(Math.Min(-offshore / beach, 1f) / 2f);
    }
}
