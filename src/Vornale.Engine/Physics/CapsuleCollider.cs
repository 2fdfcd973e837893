/*
 * Turns an authored capsule into a world-space core line with a radius around it, refilling one
 * RoundShape each time the base class needs it placed.
 */
using Vornale.Engine.Physics.Shapes;

namespace Vornale.Engine.Physics;

/// <summary>A capsule that stands along its object's up axis.</summary>
public sealed class CapsuleCollider : Collider
{
    private readonly RoundShape capsule = new();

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

    /// <summary>From tip to tip.</summary>
    [Authored]
    public float Height
    {
        get;
        set => Change(ref field, value);
    } = 2f;

    private protected override Shape Place()
    {
        var scale = Vector3.Abs(Transform.WorldScale);
        var radius = Math.Abs(Radius) * Math.Max(scale.X, scale.Z);
        // Height 2 and radius 0.5 at scale 1 leave 0.5; a height below the diameter leaves 0, a
        // ball.
        var halfLine = Math.Max(Height * scale.Y / 2f - radius, 0f);
        return capsule.Set(Transform.ToWorldPoint(Center), Transform.Up * halfLine, radius);
    }
}
