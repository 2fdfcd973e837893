using Vornale.Engine.Rendering;
using Vornale.Engine.Terrain.Authoring;
using Vornale.Engine.Terrain.Drawing;
using Vornale.Engine.Terrain.Shaping;

namespace Vornale.Engine.Terrain;

/// <summary>
/// An island: a coast, the landforms upon it and the paint upon those. Points are the world's (x, z), and the sea lies
/// at height 0.
/// </summary>
[AssetKind("terrain")]
public sealed class TerrainAsset : DataAsset, IGround
{
    /// <summary>Below this the waves wet the sand, and nobody walks.</summary>
    internal const float TideLine = 0.2f;

    /// <summary>Above this the beach gives way to turf.</summary>
    internal const float TurfLine = 0.6f;

    /// <summary>The value of <see cref="CliffNearness"/> that keeps half a metre clear of cliffs.</summary>
    internal const float CliffMargin = 0.5f;

    /// <summary>Below this the water is too deep for anything to root.</summary>
    private const float WadingDepth = -0.3f;

    private readonly Lazy<Relief> relief;
    private readonly Lazy<Field> heights;
    private readonly Lazy<Field> cliffNearness;
    private readonly Lazy<GroundPaint> picture;
    private readonly Lazy<Mesh> land;
    private readonly Lazy<Dictionary<string, Coat[]>> coatsBySurface;

    public TerrainAsset()
    {
        relief = new(() => new(Coast, Forms));
        heights = new(() => Field.HeightsOf(Relief));
        cliffNearness = new(() => Field.NearnessToCliffs(Relief));
        picture = new(() => TerrainPainter.Paint(this));
        land = new(() => new TerrainMesher(this).Land());
        coatsBySurface = new(() =>
            Paint
                .Where(coat => coat.Surface is { } name && !Surfaces.IsNatural(name))
                .GroupBy(coat => coat.Surface!)
                .ToDictionary(named => named.Key, named => named.ToArray())
        );
    }

    [Authored]
    public Coast Coast { get; set; } = null!;

    /// <summary>Applied in order, each to the land that the earlier ones left.</summary>
    [Authored]
    public IReadOnlyList<Landform> Forms { get; set; } = [];

    [Authored]
    public TerrainColors Colors { get; set; } = new();

    /// <summary>Later coats lie over earlier ones.</summary>
    [Authored]
    public IReadOnlyList<Coat> Paint { get; set; } = [];

    internal Relief Relief => relief.Value;

    internal Field Heights => heights.Value;

    internal Field CliffNearness => cliffNearness.Value;

    internal GroundPaint Picture => picture.Value;

    internal Mesh Land => land.Value;

    /// <summary>Has workers shape and paint the land, which is otherwise done when it is first asked for.</summary>
    public void PrepareAhead()
    {
        if (!App.Options.IsUnseen)
            Task.Run(() => Picture);
        Task.Run(() => Land);
    }

    public float HeightAt(Vector2 point) => Relief.HeightAt(point);

    /// <summary>One of the <see cref="Surfaces"/>, or the name that a coat of paint gives.</summary>
    public string SurfaceAt(Vector2 point)
    {
        if (CliffNearness.Near(point) > CliffMargin)
            return Surfaces.Cliff;

        return HeightAt(point) switch
        {
            < WadingDepth => Surfaces.Water,
            < TideLine => Surfaces.Shallows,
            < TurfLine => Surfaces.Beach,
            _ => PaintedSurfaceAt(point) ?? Surfaces.Turf,
        };
    }

    public bool AllowsScatter(Vector2 point, IReadOnlyList<string> surfaces) =>
        surfaces.Count == 0 || (MayLieOn(surfaces, point) && surfaces.Contains(SurfaceAt(point)));

    /// <summary>A rough first test: a scatter over a few flower beds asks mostly about points far from any.</summary>
    private bool MayLieOn(IReadOnlyList<string> surfaces, Vector2 point)
    {
        for (var i = 0; i < surfaces.Count; i++)
        {
            if (!coatsBySurface.Value.TryGetValue(surfaces[i], out var coats))
                return true;

            foreach (var coat in coats)
            {
                if (coat.Covers(point))
                    return true;
            }
        }
        return false;
    }

    private string? PaintedSurfaceAt(Vector2 point)
    {
        for (var i = Paint.Count - 1; i >= 0; i--)
        {
            if (Paint[i].Surface is { } surface && Paint[i].Covers(point))
                return surface;
        }
        return null;
    }
}
