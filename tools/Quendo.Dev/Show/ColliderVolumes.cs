/*
 * Collects the colliders that a preview component names and draws each as guide shapes, in one
 * colour for triggers and another for solid ones. Boxes, spheres and capsules get their own
 * outline, and other kinds fall back to their bounds.
 */
using QuendoTools.ColliderPreview;
using Vornale.Engine.Physics;
using Vornale.Engine.Rendering;

namespace Quendo.Dev.Show;

/// <summary>Draws the volumes of the colliders that an author has marked for a preview.</summary>
internal static class ColliderVolumes
{
    private static readonly Color Solid = new(1f, 0.45f, 0.1f);
    private static readonly Color Trigger = new(0.2f, 0.8f, 1f);

    public static List<Collider> Of(ColliderVolumePreview preview)
    {
        List<Collider> colliders = [];
        preview.GetPreviewColliders(colliders);
        return colliders;
    }

    public static void Draw(Guides guides, Collider collider)
    {
        var colour = collider.IsTrigger ? Trigger : Solid;
        var place = collider.Transform;
        // A mirrored object has a negative scale, which would otherwise give negative radii and
        // lengths.
        var scale = Vector3.Abs(place.WorldScale);
        switch (collider)
        {
            case BoxCollider box:
                guides.Box(colour, new(box.Center - box.Size / 2f, box.Center + box.Size / 2f), place);
                break;
            case SphereCollider sphere:
                // A sphere stays round under uneven scale by taking the largest axis: radius 0.5
                // at scale (1, 2, 3) is drawn as 1.5.
                guides.Sphere(
                    colour,
                    place.ToWorldPoint(sphere.Center),
                    sphere.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z))
                );
                break;
            case CapsuleCollider capsule:
                var radius = capsule.Radius * MathF.Max(scale.X, scale.Z);
                // From the middle to the centre of each end sphere. Height 2 and radius 0.5 at
                // scale 1 give 0.5, so the tips lie 1 from the middle. A capsule shorter than its
                // two radii is held at 0 and becomes a sphere.
                var reach = place.Up * MathF.Max(capsule.Height * scale.Y / 2f - radius, 0f);
                var middle = place.ToWorldPoint(capsule.Center);
                guides.Sphere(colour, middle + reach, radius);
                guides.Sphere(colour, middle - reach, radius);
                foreach (var side in (Vector3[])[place.Right, -place.Right, place.Forward, -place.Forward])
                    guides.Line(colour, middle + reach + side * radius, middle - reach + side * radius);
                break;
            default:
                guides.Box(colour, collider.Bounds);
                break;
        }
    }
}
