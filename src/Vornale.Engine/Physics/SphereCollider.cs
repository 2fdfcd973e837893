/*
 * Places a sphere in the world by refilling one reused RoundShape whose line has zero length, so
 * each placement overwrites the shape returned before.
 */
using Vornale.Engine.Physics.Shapes;

namespace Vornale.Engine.Physics;

/// <summary>A ball that grows with its object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    private readonly RoundShape ball = new();

    [Authored]
    public Vector3 Center
    {
        get;
        set => Change(ref field, value);
    }

    [Authored]
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    private protected override Shape Place()
    {
        // Absolute values keep mirrored objects working: radius 0.5 at scale (1, -3, 2) gives 0.5
        // * 3 = 1.5.
        var scale = Vector3.Abs(Transform.WorldScale);
        return ball.Set(
            Transform.ToWorldPoint(Center),
            Vector3.Zero,
            Math.Abs(Radius) * Math.Max(scale.X, Math.Max(scale.Y, scale.Z))
        );
    }
}
