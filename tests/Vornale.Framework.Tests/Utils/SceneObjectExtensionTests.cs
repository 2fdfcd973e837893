/*
 * Checks the helpers that switch, wait on, equip and identify scene objects. Each test builds its
 * objects in the fresh engine, calls one or two helpers and then runs frames wherever the effect
 * is delayed. The colliders used as hosts matter only as components on which a routine can run.
 */
using Vornale.Engine.Physics;
using Vornale.Utils.Extensions;

namespace Vornale.Framework.Tests.Utils;

public sealed class SceneObjectExtensionTests : EngineTest
{
    /// <summary>
    /// Frame 0 means the callback came during the call itself, and 0.5 s in steps of 0.125 s is
    /// frame 4. Without a host, even a delay of zero switches nothing: the frame stays at its
    /// initial -1 and the lamp stays on.
    /// </summary>
    [Theory]
    [InlineData(0f, true, 0)]
    [InlineData(0.5f, true, 4)]
    [InlineData(0f, false, -1)]
    [InlineData(0.5f, false, -1)]
    public void A_delayed_switch_calls_back_once_switched_and_never_without_a_host(float delay, bool hasHost, int frame)
    {
        var lamp = new SceneObject("Lamp");
        var (start, switchedIn) = (Time.FrameCount, -1);

        lamp.SetActiveDelayed(
            false,
            delay,
            hasHost ? Spawn<SphereCollider>() : null,
            switched =>
            {
                Assert.False(switched.IsActive);
                switchedIn = Time.FrameCount - start;
            }
        );
        RunSeconds(1f, 0.125f);

        Assert.Equal((frame, !hasHost), (switchedIn, lamp.IsActive));
    }

    [Fact]
    public void A_negative_wait_lasts_as_long_as_a_positive_one()
    {
        var host = Spawn<SphereCollider>();
        var wait = host.StartRoutine(host.SceneObject.WaitForSecondsLite(-2f));

        // The two checks bracket the 2 s mark: still waiting at 1.9 s, finished by 2.1 s.
        RunSeconds(1.9f);
        Assert.True(wait.IsRunning);
        RunSeconds(0.2f);
        Assert.False(wait.IsRunning);
    }

    [Fact]
    public void Components_are_added_once_and_removed_together()
    {
        var crate = new SceneObject("Crate");
        Assert.Same(crate.GetComponentOrAdd<BoxCollider>(), crate.GetComponentOrAdd<BoxCollider>());
        crate.AddComponent<SphereCollider>();

        // Removing by the base type takes the box and the sphere alike. The false below then means
        // that no collider was left to enable.
        crate.RemoveComponentsIfExists<Collider>();
        RunFrames();

        Assert.False(crate.EnableComponentIfExists<Collider>(true));
    }

    [Fact]
    public void A_derived_id_sums_the_path_and_the_position()
    {
        var child = Spawn("{ name: B, position: [1, 2, 3] }", new SceneObject("A").Transform);

        // The id ends with the names along the path, parent first. The text is pinned as a whole,
        // so any change in how ids are derived shows up here.
        Assert.Equal("32278AB", child.GetUniqueID());
    }
}
