/*
 * Follows single agents through their orders: speeding up, stopping, being switched off, waiting
 * for ground and coping with obstacles that change under way. Each test lays ground, spawns an
 * agent, gives it a destination or a warp and then steps frames. Results are read from the agent's
 * position, velocity and path state. Where a second opinion is needed, a path calculated afresh
 * into the shared Path supplies it.
 */
using Vornale.Engine.Navigation;

namespace Vornale.Engine.Tests.Navigation;

public sealed class NavigationAgentTests : NavigationTest
{
    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void It_speeds_up_turns_follows_the_ground_and_stops_where_asked(float stoppingDistance)
    {
        // The ground rises by one metre in four along x. Distance and speed are measured flat: 12
        // metres remain, though the slope itself is about 12.37 long.
        Ground(new GroundPatch(NavigationArea.Walkable, [Rectangle(-30, -30, 30, 30)], point => point.X / 4f));
        var agent = Agent(0, 0, agent => (agent.Speed, agent.Acceleration, agent.AngularSpeed) = (4f, 8f, 120f));
        agent.StoppingDistance = stoppingDistance;

        agent.SetDestination(At(12, 0));
        Assert.Equal(12f, agent.RemainingDistance, 0.001f);
        RunSeconds(0.25f);
        // A quarter second at 8 gives a speed of 2, and at 120° a second a turn of about 30°
        // towards the goal.
        Near.Equal(At(2, 0), agent.Velocity);
        Assert.InRange(agent.Transform.Angles.Y, 25f, 31f);

        RunUntil(() => !agent.HasPath);
        // With a stopping distance of 2 the agent ends at x = 10 and height 2.5, and without one
        // at x = 12 and height 3.
        var x = 12f - stoppingDistance;
        Near.Equal(new Vector3(x, x / 4f, 0), agent.Transform.Position, 0.01f);
        Near.Equal(Vector3.Right, agent.Transform.Forward);
        Assert.Equal((0f, Vector3.Zero), (agent.RemainingDistance, agent.Velocity));
    }

    [Fact]
    public void Stopped_it_keeps_its_path_and_a_written_velocity_dies_away()
    {
        Meadow();
        var agent = Agent(0, 0);
        agent.SetDestination(At(0, 10));
        // IsStopped holds the agent back from its path but not from a velocity written to it: it
        // slides a little and brakes. The path survives, so clearing the flag is enough to send it
        // on.
        agent.IsStopped = true;
        agent.Velocity = At(3, 0);
        RunSeconds(1f);
        Assert.InRange(agent.Transform.Position.X, 0.1f, 0.75f);
        Assert.Equal((true, Vector3.Zero), (agent.HasPath, agent.Velocity));

        agent.IsStopped = false;
        RunUntil(() => !agent.HasPath);
        Near.Equal(At(0, 10), agent.Transform.Position);
    }

    [Fact]
    public void Disabled_it_ignores_orders_and_enabled_it_adopts_the_position()
    {
        Meadow();
        var agent = Agent(0, 0);
        agent.SetDestination(At(9, 0));
        agent.Enabled = false;
        // This point is 20 metres beyond the meadow. Enabled there, the agent must stay put off
        // the mesh, and not jump to the nearest ground or resume its old path.
        agent.Transform.Position = new Vector3(50, 2, 0);

        Assert.False(agent.SetDestination(At(1, 1)) || agent.Warp(At(1, 1)) || agent.CalculatePath(At(1, 1), Path));
        RunFrames(5);
        agent.Enabled = true;
        RunFrames(5);
        Assert.False(agent.IsOnMesh || agent.HasPath);
        Assert.Equal(new Vector3(50, 2, 0), agent.Transform.Position);

        // Unlike a disabled agent, one whose object is inactive accepts a warp. The point lies a
        // metre outside and above the meadow, and the agent is found on its edge once active.
        agent.SceneObject.SetActive(false);
        Assert.True(agent.Warp(new Vector3(31, 1, 4)));
        agent.SceneObject.SetActive(true);
        Near.Equal(At(30, 4), agent.Transform.Position);
    }

    [Fact]
    public void A_destination_waits_for_the_ground_and_a_partial_path_for_its_gate()
    {
        var agent = Agent(0, -20);
        // The box is wider than the 60 metres of meadow, so there is no way around it.
        var gate = Box(0, 0, 70, 1);
        agent.SetDestination(At(0, 5));
        RunFrames(2);
        Assert.Equal((true, float.PositiveInfinity), (agent.IsPathPending, agent.RemainingDistance));

        Meadow();
        RunSeconds(1f);
        // The path ends at the wall: its face is at z = -0.5 and the agent keeps 0.3 off. The goal
        // asked for is not forgotten, and once the gate is gone the agent goes on to it without a
        // new order.
        Near.Equal(At(0, -0.8f), agent.Destination);

        gate.Enabled = false;
        RunSeconds(1f);
        Circle(0, -5, 2);
        RunUntil(() => !agent.HasPath);
        Near.Equal(At(0, 5), agent.Transform.Position);
    }

    [Fact]
    public void An_obstacle_that_appears_on_it_eases_it_out_into_the_open()
    {
        Meadow();
        var agent = Agent(-0.5f, 0);
        Fence(Rectangle(1, -0.7f, 2.4f, 0.7f), closed: true);
        RunFrames();
        Box(-0.5f, 0, 3, 6);
        RunFrames();
        // After a single frame it may have moved half a metre at most, so it is eased out of the
        // box and not thrown to the edge.
        Assert.InRange(Vector3.Distance(At(-0.5f, 0), agent.Transform.Position), 0.01f, 0.5f);

        RunSeconds(1f);
        Assert.True(IsOnMesh(agent.Transform.Position));

        // The nearest ground is now the scrap inside the fence, where it would be shut in for good.
        agent.Warp(At(1.2f, 0));
        Assert.Equal(PathStatus.Complete, StatusOf(agent.Transform.Position, At(20, 0)));
    }

    /// <summary>
    /// The goal is given at height 0, but the agent ends on the deck at 0.4. No frame may lift it
    /// by more than 0.1 or lower it, so the step takes at least four frames.
    /// </summary>
    [Fact]
    public void A_step_up_onto_a_deck_is_smoothed()
    {
        Meadow();
        Place<NavigationDeck>(new Vector3(0, 0.4f, 5));
        var agent = Agent(0, 0);
        agent.SetDestination(At(0, 7));
        while (agent.HasPath)
        {
            var before = agent.Transform.Position.Y;
            RunFrames();
            Assert.InRange(agent.Transform.Position.Y - before, 0f, 0.1f);
        }
        Assert.Equal(0.4f, agent.Transform.Position.Y, 0.001f);
    }

    /// <summary>
    /// The agent stands still while the target passes from one side to the other, and its own path
    /// is compared with a fresh one. With the target at x = 2 the way by the left end is about 25.7
    /// metres and by the right 22. A lead of 3 is the limit, so it must have changed sides by then.
    /// </summary>
    [Fact]
    public void A_target_that_creeps_along_behind_a_wall_is_reached_by_the_nearer_end()
    {
        Meadow();
        Box(0, 0, 20, 1);
        var agent = Agent(0, -5, agent => agent.IsStopped = true);
        for (var x = -6f; x <= 6f; x += 0.1f, RunFrames())
        {
            agent.SetDestination(At(x, 5));
            agent.CalculatePath(At(x, 5), Path);
            Near.Equal(At(x, 5), agent.Destination);
            Assert.InRange(agent.RemainingDistance - Path.Length, -0.5f, 3f);
        }
    }

    /// <summary>
    /// Braking from 7 at a rate of 4 takes about 6 metres, so an agent that slowed for a goal one
    /// metre ahead would never reach full speed.
    /// </summary>
    [Fact]
    public void A_destination_kept_a_metre_ahead_does_not_brake_it()
    {
        Meadow();
        var agent = Agent(0, -25, agent => (agent.Speed, agent.Acceleration) = (7f, 4f));
        for (var frame = 0; frame < 180; frame++, RunFrames())
            agent.SetDestination(agent.Transform.Position + Vector3.Forward);
        Near.Equal(At(0, 7), agent.Velocity);
    }
}
