/*
 * Walks a NavMeshAgentController over a SquareField with the stick of the input service. The
 * constructor starts the service and then spawns the ground, the walker and the camera; Push
 * writes a stick position into the input state and lets time run, after which the tests read
 * position and relative speed.
 */
using Vornale.Characters;
using Vornale.Engine.Cameras;
using Vornale.InputSystem;

namespace Vornale.Framework.Tests.Characters;

public sealed class NavMeshAgentControllerTests : FrameworkTest
{
    private readonly NavMeshAgentController controller;
    private readonly Transform camera;

    public NavMeshAgentControllerTests()
    {
        UseGameContent();
        StartServices(AssetCatalog.Load<InputServiceSettings>("input/settings"));
        Spawn<SquareField>();
        controller = Spawn("components: { NavigationAgent: { speed: 4 }, NavMeshAgentController: }")
            .RequireComponent<NavMeshAgentController>();
        camera = Spawn<Camera>().Transform;
    }

    private Vector3 Position => controller.Transform.Position;

    [Fact]
    public void Up_on_the_stick_walks_away_from_the_camera_and_letting_go_stops()
    {
        // Turned by 45 degrees, the camera looks along (1, 0, 1) on the ground; its tilt of 50
        // must not slow or bend the walk.
        camera.Angles = new(50f, 45f, 0f);

        Push(Vector2.UnitY, seconds: 1f);
        Near.Equal(new Vector3(1f, 0f, 1f).Normalized(), Position.Normalized(), 0.01f);
        Near.Equal(Position.Normalized(), controller.Transform.Forward, 0.01f);
        Assert.Equal(1f, controller.CurrentRelativeSpeed, 0.01f);

        Push(Vector2.Zero, seconds: 0.5f);
        Assert.Equal(0f, controller.CurrentRelativeSpeed);
    }

    [Fact]
    public void Unnormalized_input_sets_the_pace()
    {
        controller.NormalizeInput = false;

        Push(new(0.5f, 0f), seconds: 1f);

        // The half push counts squared: 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, controller.CurrentRelativeSpeed, 0.01f);
    }

    [Fact]
    public void The_edge_of_the_ground_stops_the_walker()
    {
        // At a speed of 4 this would lead 16 m out, but the ground ends at 10.
        Push(Vector2.UnitX, seconds: 4f);

        Near.Equal(new Vector3(10f, 0f, 0f), Position, 0.1f);
    }

    [Fact]
    public void A_blocked_walker_ignores_the_stick_until_it_is_freed()
    {
        controller.BlockMovement(true);
        Push(Vector2.UnitX, seconds: 0.5f);
        Assert.Equal(Vector3.Zero, Position);

        // The stick is not pushed again: the state still holds the earlier push, so unblocking
        // alone sets the walker going.
        controller.BlockMovement(false);
        RunSeconds(0.5f);
        Assert.True(Position.X > 1f);
    }

    private void Push(Vector2 stick, float seconds)
    {
        Inputs.Instance!.State!.SetMovement(InputType.Joystick, stick, stick.Length(), stick);
        RunSeconds(seconds);
    }
}
