/*
 * Compares components of one object by their place in its list, and others by lifting both
 * transforms to a common level.
 */
namespace Vornale.Engine.Objects;

/// <summary>Orders components as they read in content: by scene, parents before children, then siblings in order.</summary>
internal static class HierarchyOrder
{
    public static int Compare(Component a, Component b)
    {
        if (a.SceneObject == b.SceneObject)
            return PlaceOf(a).CompareTo(PlaceOf(b));

        var (left, right) = (a.Transform, b.Transform);
        var depthGap = DepthOf(left) - DepthOf(right);
        for (var i = depthGap; i > 0; i--)
            left = left.Parent!;
        for (var i = depthGap; i < 0; i++)
            right = right.Parent!;
        // Meeting here means one is an ancestor of the other: with depths 1 and 3 the gap is -2,
        // so a sorts first.
        if (left == right)
            return depthGap;

        // Roots share a null parent, so the climb stops there at the latest.
        while (left.Parent != right.Parent)
            (left, right) = (left.Parent!, right.Parent!);
        return (left.RootOf?.Number ?? 0, left.SiblingIndex).CompareTo((right.RootOf?.Number ?? 0, right.SiblingIndex));
    }

    private static int DepthOf(Transform transform) => transform.Parent is { } parent ? DepthOf(parent) + 1 : 0;

    private static int PlaceOf(Component component) => component.SceneObject.Components.IndexOf(component);
}
