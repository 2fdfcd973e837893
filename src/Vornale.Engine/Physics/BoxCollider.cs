/*
 * Places an authored box in world space, refilling one BoxShape whenever the base class needs its
 * shape again.
 */
using Vornale.Engine.Physics.Shapes;

namespace Vornale.Engine.Physics;

/// <summary>A box in its object's own space.</summary>
public sealed class BoxCollider : Collider
{
    private readonly BoxShape box = new();

    [Authored]
    public Vector3 Center
    {
        get;
        set => Change(ref field, value);
    }

    [Authored]
    public Vector3 Size
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    /// <summary>
    /// Size 2 under scale -3 gives half extent 3, so mirroring cannot make it negative.
    /// </summary>
    private protected override Shape Place() =>
        box.Set(Transform.ToWorldPoint(Center), Transform.Rotation, Vector3.Abs(Size * Transform.WorldScale) / 2f);
}
