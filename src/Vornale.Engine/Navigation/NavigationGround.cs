using Vornale.Engine.Navigation.Meshes;

namespace Vornale.Engine.Navigation;

/// <summary>Supplies ground to the mesh. Decks and obstacles lie over it.</summary>
public abstract class NavigationGround : NavigationSource
{
    /// <summary>From the bottom up: where patches overlap, the later one counts, as does a ground enabled later.</summary>
    protected abstract IEnumerable<GroundPatch> Patches();

    private protected sealed override IEnumerable<Stamp> MakeStamps() =>
        Patches().Select(patch => new Stamp(patch, StampLayer.Ground));
}
