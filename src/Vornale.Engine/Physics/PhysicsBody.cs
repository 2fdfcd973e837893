namespace Vornale.Engine.Physics;

/// <summary>
/// Moves its object by a velocity. With a collider beside it, it stands on what is below and slides along solid
/// colliders. It never tips over and pushes nothing.
/// </summary>
public sealed class PhysicsBody : Component
{
    private const float Gravity = 9.81f;

    [Authored]
    public bool UsesGravity { get; set; } = true;

    public Vector3 Velocity { get; set; }

    protected override void WhenEnabled() => PhysicsSystem.Current.Bodies.Add(this);

    protected override void WhenDisabled() => PhysicsSystem.Current.Bodies.Remove(this);

    internal void Move()
    {
        if (UsesGravity)
            Velocity += Vector3.Down * (Gravity * Time.PhysicsDelta);
        Transform.Position += Velocity * Time.PhysicsDelta;

        if (GetComponent<Collider>() is { IsRunning: true, IsTrigger: false } own)
        {
            Land(own.Bounds);
            SlideAlongWalls(own);
        }
    }

    private void Land(Bounds bounds)
    {
        // From where the middle was before this step, so that a fast fall cannot pass through the floor.
        var fallen = Math.Max(-Velocity.Y * Time.PhysicsDelta, 0f);
        var down = new Ray(bounds.Center + Vector3.Up * fallen, Vector3.Down);
        if (
            Velocity.Y > 0f
            || !Casts.Ray(down, bounds.Extents.Y + fallen, LayerMask.All, out var floor, hitsTriggers: false)
        )
            return;

        Transform.Position += Vector3.Up * (floor.Point.Y - bounds.Min.Y);
        Velocity = Velocity.Flat();
    }

    private void SlideAlongWalls(Collider own)
    {
        var radius = Math.Min(own.Bounds.Extents.X, own.Bounds.Extents.Z);
        foreach (var other in PhysicsSystem.Current.Near(own.Bounds))
        {
            if (other.IsTrigger || other is GroundCollider || other.Transform.IsWithin(Transform))
                continue;

            var away = own.Bounds.Center - other.ClosestPoint(own.Bounds.Center);
            if (away.Length() >= radius)
                continue;

            var normal = away.Flat().Normalized();
            Transform.Position += normal * (radius - away.Length());
            Velocity -= normal * Math.Min(Vector3.Dot(Velocity, normal), 0f);
        }
    }
}
