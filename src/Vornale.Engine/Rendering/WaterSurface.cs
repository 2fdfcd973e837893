namespace Vornale.Engine.Rendering;

/// <summary>A level sheet around its object, cut finely enough along x for a water material's waves to bend it.</summary>
public sealed class WaterSurface : MeshRenderer
{
    private static readonly Vector2 Cell = new(2f, 8f);

    public WaterSurface() => CastsShadows = false;

    /// <summary>Its extent along x and z.</summary>
    [Authored]
    public Vector2 Size { get; set; } = new(10f);

    protected override Bounds LocalBounds => base.LocalBounds.Grown(0.5f);

    protected override void WhenCreated() => Mesh = MeshShapes.Sheet("Water", Size, Cell);
}
