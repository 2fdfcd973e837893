using Vornale.Engine.Physics;

namespace QuendoMobile.Gameplay.Environment;

/// <summary>Pins a sphere collider's radius to 1, so that the object's scale alone sets the size of its trigger.</summary>
public sealed class KeepSphereColliderRadiusAsOne : Component
{
    [Authored]
    private SphereCollider? sphereCollider;

    public SphereCollider? SphereCollider =>
        sphereCollider.IsAlive ? sphereCollider : sphereCollider = GetComponent<SphereCollider>();

    public void EnsureRadiusIsOne()
    {
        if (SphereCollider is { } sphere && sphere.Radius != 1f)
            sphere.Radius = 1f;
    }

    protected override void WhenCreated() => EnsureRadiusIsOne();

    protected override void EachFrame() => EnsureRadiusIsOne();
}
