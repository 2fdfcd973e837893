/*
 * Spawns one object held by a position and a rotation constraint, and checks that it follows the
 * weighted mean of its sources, copes with a destroyed one and stays put once switched off.
 */
using Vornale.Engine.Animation.Constraints;

namespace Vornale.Engine.Tests.Animation;

public sealed class ConstraintTests : EngineTest
{
    [Fact]
    public void Constraints_follow_the_sources_that_are_left_until_switched_off()
    {
        var root = Spawn(
            """
            children:
              - { name: Near }
              - { name: Far, position: [8, 0, 0], rotation: 80 }
              - name: Held
                components:
                  PositionConstraint: { sources: [../Near, { transform: ../Far, weight: 3 }], offset: [0, 1, 0] }
                  RotationConstraint: { sources: [../Near, { transform: ../Far, weight: 3 }] }
            """
        ).Transform;
        var (near, far, held) = (root.Find("Near")!, root.Find("Far")!, root.Find("Held")!);

        RunFrames();
        // Near weighs 1 and Far 3, so x is 8 * 3 / 4 = 6 and the turn is 80 * 3 / 4 = 60 degrees.
        // The offset then adds 1 to y.
        Near.Equal(new Vector3(6f, 1f, 0f), held.Position);
        Near.Equal(Quaternion.FromAngles(0f, 60f, 0f), held.Rotation);

        far.SceneObject.Destroy();
        RunFrames(2);
        // With Far gone, its weight no longer counts: Near alone, at the origin, leaves just the
        // offset.
        Near.Equal(Vector3.Up, held.Position);

        held.RequireComponent<PositionConstraint>().Enabled = false;
        // Near moves after the switch, so an unchanged position shows that the constraint has
        // stopped, and that switching it off does not put the object back.
        near.Position = Vector3.One;
        RunFrames();
        Near.Equal(Vector3.Up, held.Position);
    }
}
