/*
 * Keeps a box as a centre, three world-space axes and half extents, which Set must fill before any
 * query. Reach tells how far the box extends from its centre along a direction; Set builds the
 * bounds from it, and Overlaps compares it with the distance between centres.
 */
namespace Vornale.Engine.Physics.Shapes;

/// <summary>A box at any angle.</summary>
internal sealed class BoxShape : Shape
{
    private readonly Vector3[] axes = new Vector3[3];
    private Vector3 center;
    private Vector3 extents;

    public BoxShape Set(Vector3 newCenter, Quaternion rotation, Vector3 newExtents)
    {
        (center, extents) = (newCenter, newExtents);
        (axes[0], axes[1], axes[2]) = (rotation * Vector3.Right, rotation * Vector3.Up, rotation * Vector3.Forward);
        Bounds = Bounds.Around(center, new(Reach(Vector3.Right), Reach(Vector3.Up), Reach(Vector3.Forward)));
        return this;
    }

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var local = AlongAxes(point - center);
        // Zero on an axis where the point lies within the box; a local X of 3 with extent 1 leaves
        // 2 to take back.
        var outside = local - Vector3.Clamp(local, -extents, extents);
        return point - (axes[0] * outside.X + axes[1] * outside.Y + axes[2] * outside.Z);
    }

    /// <summary>Two boxes are apart exactly when a face of either, or a pair of their edges, shows a gap.</summary>
    public bool Overlaps(BoxShape other)
    {
        for (var i = 0; i < 3; i++)
        {
            if (IsApart(other, axes[i]) || IsApart(other, other.axes[i]))
                return false;

            foreach (var edge in other.axes)
            {
                // Parallel edges give a zero direction, for which 0 > 0 is false, so they show no
                // gap.
                if (IsApart(other, Vector3.Cross(axes[i], edge).Normalized()))
                    return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Boxes that just touch count as overlapping, since the comparison is strict.
    /// </summary>
    private bool IsApart(BoxShape other, Vector3 direction) =>
        Math.Abs(Vector3.Dot(other.center - center, direction)) > Reach(direction) + other.Reach(direction);

    private float Reach(Vector3 direction) => Vector3.Dot(Vector3.Abs(AlongAxes(direction)), extents);

    private Vector3 AlongAxes(Vector3 vector) =>
        new(Vector3.Dot(vector, axes[0]), Vector3.Dot(vector, axes[1]), Vector3.Dot(vector, axes[2]));
}
