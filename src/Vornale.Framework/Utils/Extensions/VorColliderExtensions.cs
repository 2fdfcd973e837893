/*
 * The public methods differ in which boxes they gather; Fit then writes the union of those boxes
 * into the collider's own shape. Collider types other than box, sphere and capsule are left
 * unchanged.
 */
using Vornale.Engine.Physics;
using Vornale.Utils.Collections;
using static Vornale.Utils.Extensions.BoxFitting;

namespace Vornale.Utils.Extensions;

/// <summary>Fits a box, sphere or capsule collider around the parts of its object and of its active descendants.</summary>
public static class VorColliderExtensions
{
    public static void AutosizeColliderToBounds(this Collider col, IReadOnlyList<Bounds>? listOfBounds)
    {
        if (listOfBounds.IsValidAndNotEmpty())
            Fit(col, listOfBounds);
    }

    public static void AutosizeCollider(this Collider col) => Fit(col, [.. MeshBoxes(col), .. ColliderBoxes(col)]);

    public static void AutosizeColliderOnlyMeshes(this Collider col) => Fit(col, MeshBoxes(col));

    /// <summary>
    /// Leaves out the collider itself, so its present size has no influence; with no other collider
    /// around, the list is empty and nothing changes.
    /// </summary>
    public static void AutosizeColliderOnlyColliders(this Collider col) =>
        col.AutosizeColliderToBounds([.. ColliderBoxes(col, except: col)]);

    private static void Fit(Collider collider, IEnumerable<Bounds> boxes)
    {
        var union = UnionSeenFrom(collider, boxes);
        // Half-sizes of 1, 3 and 2 give a girth of 2: a sphere gets radius 3, a capsule radius 2
        // and height 6.
        var girth = MathF.Max(union.Extents.X, union.Extents.Z);
        switch (collider)
        {
            case BoxCollider box:
                (box.Center, box.Size) = (union.Center, union.Size);
                break;
            case SphereCollider sphere:
                (sphere.Center, sphere.Radius) = (union.Center, MathF.Max(girth, union.Extents.Y));
                break;
            case CapsuleCollider capsule:
                (capsule.Center, capsule.Radius, capsule.Height) = (union.Center, girth, union.Size.Y);
                break;
        }
    }
}
