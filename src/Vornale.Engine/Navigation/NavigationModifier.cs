using Vornale.Engine.Content.Checking;
using Vornale.Engine.Navigation.Meshes;
using Vornale.Engine.Rendering;

namespace Vornale.Engine.Navigation;

/// <summary>
/// Takes the ground under what its object draws, and under what its children draw, out of the walkable mesh: each mesh
/// becomes an obstacle of the box it is drawn in, turned and scaled with its object. Walls built in code need no
/// obstacle of their own this way.
/// </summary>
public sealed class NavigationModifier : NavigationSource, ICheckable
{
    [Authored]
    public NavigationArea Area
    {
        get;
        set => Reshape(ref field, value);
    } = NavigationArea.NotWalkable;

    [Authored]
    public bool AffectsChildren
    {
        get;
        set => Reshape(ref field, value);
    } = true;

    public void Check(CheckReport report)
    {
        if (Area != NavigationArea.NotWalkable)
            report.Error("A navigation modifier can only take ground away: its area must be NotWalkable.");
    }

    private protected override IEnumerable<Stamp> MakeStamps()
    {
        var renderers = AffectsChildren ? GetComponentsInChildren<MeshRenderer>() : GetComponents<MeshRenderer>();
        foreach (var renderer in renderers)
        {
            if (renderer is not { IsActiveAndEnabled: true, Mesh: { } mesh })
                continue;
            var placed = renderer.Transform;
            var bounds = mesh.Bounds;
            var scale = Vector3.Abs(placed.WorldScale);
            yield return Footprints.Box(
                placed.ToWorldPoint(bounds.Center).XZ,
                placed.Right.XZ.Normalized(),
                new Vector2(bounds.Extents.X * scale.X, bounds.Extents.Z * scale.Z)
            );
        }
    }
}
