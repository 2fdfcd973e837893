/*
 * Holds D down and checks that the character moves right at its current speed, and not at all once
 * SetCanMove(false) is called. The key is pressed once and stays down, so a change in velocity
 * comes from the call before ExpectSpeed.
 */
using Vornale.Characters;
using Vornale.Engine.Input;

namespace Vornale.Framework.Tests.Characters;

public sealed class PlayerCharacterControllerTests : EngineTest
{
    [Fact]
    public void The_axes_drive_the_body_at_its_current_speed_while_it_may_move()
    {
        var character = Spawn(
                "components: { PhysicsBody: { usesGravity: false }, PlayerCharacterController: { inputReceiver: AxisInputReceiver } }"
            )
            .RequireComponent<PlayerCharacterController>();
        InputFeed.Press(Control.D);

        ExpectSpeed(2f);
        character.SetSpeed(5f);
        ExpectSpeed(5f);
        character.SetCanMove(false);
        ExpectSpeed(0f);
        // The character keeps facing the way it walked after it has stopped.
        Near.Equal(Vector3.Right, character.Transform.Forward);

        void ExpectSpeed(float speed)
        {
            RunSeconds(0.1f);
            Near.Equal(Vector3.Right * speed, character.Velocity);
        }
    }
}
