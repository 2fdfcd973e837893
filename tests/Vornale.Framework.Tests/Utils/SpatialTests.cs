/*
 * Checks the helpers that work on positions and volumes: fitting colliders and obstacles,
 * constraints, navigation agents and visibility to a camera. Scenes are written as short templates
 * with round numbers, so the expected results can be worked out by hand. Tests of constraints,
 * arrivals and billboards also run frames, since those effects come from the engine's step and not
 * from the call.
 */
using Vornale.Engine.Animation.Constraints;
using Vornale.Engine.Cameras;
using Vornale.Engine.Navigation;
using Vornale.Engine.Physics;
using Vornale.Utils;
using Vornale.Utils.Components;
using Vornale.Utils.Extensions;

namespace Vornale.Framework.Tests.Utils;

public sealed class SpatialTests : EngineTest
{
    [Fact]
    public void Colliders_fit_around_the_colliders_under_them()
    {
        // In world space Left spans x from -1 to 1 and Right from 3 to 5, together -1 to 5: size 6
        // around x = 2. The root stands at x = 1, so the local centre is 1. Hidden is inactive and
        // must not count, or its size of 90 would swamp the result.
        var root = Spawn(
            """
            position: [1, 0, 0]
            components: { BoxCollider: }
            children:
              - { name: Left, position: [-1, 0, 0], components: { BoxCollider: { size: 2 } } }
              - { name: Right, position: [3, 0, 0], components: { BoxCollider: { size: 2 } } }
              - { name: Hidden, active: false, components: { BoxCollider: { size: 90 } } }
            """
        );
        var box = root.RequireComponent<BoxCollider>();
        var capsule = Spawn<CapsuleCollider>();

        box.AutosizeColliderOnlyColliders();
        capsule.AutosizeColliderToBounds([Bounds.Around(Vector3.Zero, new(1f, 3f, 2f))]);

        Assert.Equal((new Vector3(1f, 0f, 0f), new Vector3(6f, 2f, 2f)), (box.Center, box.Size));
        // The height is twice the 3 given for y, and the radius is the larger of the 1 and 2 given
        // for x and z.
        Assert.Equal((6f, 2f), (capsule.Height, capsule.Radius));
    }

    [Fact]
    public void An_obstacle_fits_around_colliders_and_is_left_alone_without_other_obstacles()
    {
        var obstacle = Spawn(
                """
                position: [1, 0, 0]
                components: { NavigationObstacle: }
                children: [{ name: Crate, position: [2, 0, 0], components: { BoxCollider: { size: 3 } } }]
                """
            )
            .RequireComponent<NavigationObstacle>();

        // The crate alone sets the fit: centre 2 in local space, size 3. The second call finds no
        // other obstacle below and must keep that result, so one check after both calls covers the
        // two of them.
        obstacle.AutosizeObstacle();
        obstacle.AutosizeObstacleOnlyObstacles();

        Assert.Equal((new Vector3(2f, 0f, 0f), new Vector3(3f)), (obstacle.Center, obstacle.Size));
    }

    [Fact]
    public void A_constraint_follows_its_latest_target_at_an_offset_until_it_is_cleared()
    {
        var (first, second) = (Spawn("position: [9, 0, 0]").Transform, Spawn("position: [0, 0, 4]").Transform);
        var constraint = Spawn<PositionConstraint>();

        // The second target must replace the first, not be blended with it: (0, 0, 4) plus one up
        // gives (0, 1, 4).
        constraint.SetConstraint(first, Vector3.Zero);
        constraint.SetConstraint(second, Vector3.Up);
        RunFrames();
        Near.Equal(new Vector3(0f, 1f, 4f), constraint.Transform.Position);

        constraint.ClearConstraint();
        // The old target moves after clearing, so a constraint that still followed it would be
        // caught.
        second.Position = Vector3.Zero;
        RunFrames();
        Near.Equal(new Vector3(0f, 1f, 4f), constraint.Transform.Position);
    }

    /// <summary>
    /// At 13 the agent is close enough to the field to be placed without an area; at 60 it needs
    /// one. The area centred on 22 with a width of 60 spans -8 to 52, so it reaches the field
    /// although its centre lies outside. The one around 90 does not, and the agent stays where it
    /// was.
    /// </summary>
    [Theory]
    [InlineData(13f, null, true)]
    [InlineData(60f, null, false)]
    [InlineData(60f, "center: [0, 0, 0]", true)]
    [InlineData(60f, "center: [22, 0, 0], size: [60, 1, 1]", true)]
    [InlineData(60f, "center: [90, 0, 0]", false)]
    public void A_stray_agent_is_put_back_near_itself_or_else_in_its_area(float x, string? area, bool isPlaced)
    {
        Spawn<SquareField>();
        var agent = Spawn($"{{ position: [{x}, 0, 0], components: {{ NavigationAgent: }} }}")
            .RequireComponent<NavigationAgent>();
        var bounds = area is null
            ? null
            : Spawn($"components: {{ BoxCollider: {{ {area} }} }}").GetComponent<Collider>();

        agent.WarpToClosestNavMeshPoint(bounds);

        Assert.Equal(isPlaced, agent.Transform.Position.X <= 10f);
    }

    [Fact]
    public void An_arrival_is_reported_only_at_the_destination()
    {
        Spawn<SquareField>();
        var agent = Spawn<NavigationAgent>();
        Vector3? arrivedAt = null;

        agent.SetDestination(new(4f, 0f, 0f));
        // The callback notes where the agent stands at that moment, so a report made too early
        // fails the check on position, and one that never comes runs into the time-out.
        agent.DoAtDestination(agent, () => arrivedAt = agent.Transform.Position);
        RunUntil(() => arrivedAt is not null);

        Near.Equal(new Vector3(4f, 0f, 0f), arrivedAt!.Value, 0.05f);
    }

    /// <summary>
    /// The view spans 0 to 1, and the margin adds about 0.2: 1.19 is in and 1.21 is out. A negative
    /// depth lies behind the camera, so even the middle of the view is not visible there.
    /// </summary>
    [Theory]
    [InlineData(1.19f, 10f, true)]
    [InlineData(1.21f, 10f, false)]
    [InlineData(0.5f, -10f, false)]
    public void A_point_is_visible_within_a_margin_around_the_view(float x, float depth, bool isVisible)
    {
        var camera = Spawn<Camera>();

        Assert.Equal(isVisible, CameraVisibility.IsVisible(null, camera, camera.ViewportToWorld(new(x, 0.5f), depth)));
    }

    [Fact]
    public void A_billboard_turns_with_the_camera_only_while_in_view()
    {
        var camera = Spawn<Camera>().Transform;
        var sign = Spawn<LookAtMainCamera>().Transform;
        sign.Position = new(0f, 0f, 10f);
        RunFrames();

        // Both turns expect 10, for different reasons. At 10 degrees the sign is still in view and
        // takes the camera's angle; at 180 it is behind the camera and keeps the angle it had.
        foreach (var yaw in new[] { 10f, 180f })
        {
            camera.Angles = new(0f, yaw, 0f);
            RunFrames();
            Assert.Equal(10f, sign.Angles.Y, 0.01f);
        }
    }
}
