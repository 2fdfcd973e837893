/*
 * Checks how a child's world and local pose follow from its parent when it changes parents. Both
 * tests start from the same pair, set up in the constructor.
 */
namespace Vornale.Engine.Tests.Objects;

public sealed class TransformTests : EngineTest
{
    private readonly Transform parent;
    private readonly Transform child;

    /// <summary>
    /// The parent moves, turns and scales at once, so a conversion that forgets one of them gives a
    /// wrong number.
    /// </summary>
    public TransformTests()
    {
        (parent, child) = (new SceneObject("parent").Transform, new SceneObject("child").Transform);
        (parent.Position, parent.Angles, parent.LocalScale) = (new(10f, 0f, 0f), new(0f, 90f, 0f), new(2f));
    }

    [Fact]
    public void Reparenting_keeps_either_the_world_pose_or_the_local_one_also_across_scenes()
    {
        var elsewhere = Scenes.Create("elsewhere");
        elsewhere.Adopt(parent.SceneObject);
        child.Position = Vector3.Forward;

        child.SetParent(parent, keepWorldPose: false);
        // One metre forward is doubled by the scale and turned to the right, so 10 + 2 = 12.
        Near.Equal(new(12f, 0f, 0f), child.Position);
        Near.Equal(Vector3.Right, child.Forward);
        Assert.Same(elsewhere, child.SceneObject.Scene);

        child.SetParent(null);
        Near.Equal(new(12f, 0f, 0f), child.LocalPosition);
        Near.Equal(new(2f), child.LocalScale);
        // Let go, the child stays in its parent's scene as a root behind it.
        Assert.Equal([parent, child], elsewhere.Roots.ToArray());

        child.SetParent(parent);
        Near.Equal(Vector3.Forward, child.LocalPosition);
        // A parent under its own child would make a ring.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void A_parent_of_no_size_never_gives_NaN()
    {
        parent.LocalScale = Vector3.Zero;
        child.SetParent(parent);
        child.Position = Vector3.One;
        // Looking at its own position gives no direction, so the rotation must stay as it is.
        child.LookAt(child.Position);
        child.SetParent(null);

        Near.Equal(parent.Position, child.Position);
        Near.Equal(Vector3.Zero, child.LocalScale);
        Near.Equal(Quaternion.Identity, child.Rotation);
    }
}
