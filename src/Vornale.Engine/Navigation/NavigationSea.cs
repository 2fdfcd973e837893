using Vornale.Engine.Navigation.Meshes;

namespace Vornale.Engine.Navigation;

/// <summary>Open water around its object. It lies under all ground, whichever was enabled first.</summary>
public sealed class NavigationSea : NavigationSource
{
    /// <summary>Its extent along the world's x and z.</summary>
    [Authored]
    private Vector2 size = new(100f);

    private protected override IEnumerable<Stamp> MakeStamps()
    {
        var centre = Transform.Position;
        var (min, max) = (centre.XZ - size / 2f, centre.XZ + size / 2f);
        Vector2[] outline = [min, new(max.X, min.Y), max, new(min.X, max.Y)];
        return [new Stamp(new GroundPatch(NavigationArea.Ocean, [outline], _ => centre.Y), StampLayer.Sea)];
    }
}
