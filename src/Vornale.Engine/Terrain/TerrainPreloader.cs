namespace Vornale.Engine.Terrain;

/// <summary>Sets workers to building terrains at once, so that they are ready by the time their scenes load.</summary>
public sealed class TerrainPreloader : Component
{
    [Authored, Shorthand]
    private List<TerrainAsset> terrains = [];

    protected override void WhenCreated() => terrains.ForEach(terrain => terrain.PrepareAhead());
}
