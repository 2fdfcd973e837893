using Vornale.Engine.Physics;
using Vornale.Engine.Rendering;

namespace Vornale.Utils.Extensions;

/// <summary>The boxes that colliders and obstacles are fitted around.</summary>
internal static class BoxFitting
{
    public static IEnumerable<Bounds> MeshBoxes(Component root) =>
        root.GetComponentsInChildren<MeshRenderer>().Select(renderer => renderer.Bounds);

    public static IEnumerable<Bounds> ColliderBoxes(Component root, Collider? except = null) =>
        root.GetComponentsInChildren<Collider>()
            .Where(collider => collider != except)
            .Select(collider => collider.Bounds);

    /// <summary>The union of the boxes, measured from the object's position. Its rotation and scale play no part.</summary>
    public static Bounds UnionSeenFrom(Component origin, IEnumerable<Bounds> boxes)
    {
        var union = boxes.DefaultIfEmpty().Aggregate((soFar, box) => soFar.Including(box));
        return Bounds.Around(union.Center - origin.Transform.Position, union.Extents);
    }
}
