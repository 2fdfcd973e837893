namespace Vornale.Engine.Physics;

/// <summary>What a cast has hit, where, and after what distance.</summary>
public readonly record struct CastHit(Collider Collider, Vector3 Point, float Distance);

/// <summary>
/// Finds the first collider along a line, on the layers of a mask. Triggers count unless the caller says otherwise; a
/// collider in which the cast starts does not.
/// </summary>
public static class Casts
{
    private const float Farthest = 100_000f;

    public static bool Ray(Ray ray, float maxDistance, LayerMask layers, out CastHit hit, bool hitsTriggers = true) =>
        Sphere(ray, 0f, maxDistance, layers, out hit, hitsTriggers);

    public static bool Sphere(
        Ray ray,
        float radius,
        float maxDistance,
        LayerMask layers,
        out CastHit hit,
        bool hitsTriggers = true
    )
    {
        Collider? nearest = null;
        var reach = Math.Min(maxDistance, Farthest);
        foreach (var collider in PhysicsSystem.Current.Near(Bounds.Of(ray.Origin, ray.PointAt(reach)).Grown(radius)))
        {
            if (!layers.Contains(collider.SceneObject.Layer) || (collider.IsTrigger && !hitsTriggers))
                continue;
            if (collider.Shape.Cast(ray, radius, reach) is { } distance)
                (nearest, reach) = (collider, distance);
        }

        var stop = ray.PointAt(reach);
        hit = nearest is null ? default : new(nearest, radius > 0f ? nearest.ClosestPoint(stop) : stop, reach);
        return nearest is not null;
    }
}
