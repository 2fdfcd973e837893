/*
 * Runs crowds of agents on an open meadow and measures how they give way to one another. The
 * constructor lays the ground, and the tests add agents and walls, give destinations and step
 * frames until a path ends or a time is up. A lower AvoidancePriority number ranks higher and
 * makes the others yield. LeastGap and Call supply the measurements for the herd tests.
 */
using Vornale.Engine.Navigation;

namespace Vornale.Engine.Tests.Navigation;

public sealed class AvoidanceTests : NavigationTest
{
    public AvoidanceTests() => Meadow();

    [Theory]
    [InlineData(50)]
    [InlineData(10)]
    public void Two_who_meet_head_on_pass_and_the_lower_number_keeps_its_line(int priority)
    {
        var (first, second) = (Agent(0, -6, agent => agent.AvoidancePriority = priority), Agent(0, 6));
        first.SetDestination(At(0, 6));
        second.SetDestination(At(0, -6));

        var swerve = 0f;
        // RunFrames sits in the loop's step, so the gap is measured before each frame, beginning
        // with the 12 metres at the start. The lower bound of 0.65 fails the test if they walk
        // through each other.
        for (var frame = 0; frame < 270; frame++, RunFrames())
        {
            Assert.InRange(Vector3.Distance(first.Transform.Position, second.Transform.Position), 0.65f, 13f);
            swerve = MathF.Max(swerve, MathF.Abs(first.Transform.Position.X));
        }
        // Equal ranks share the swerve, so the first leaves x = 0. With priority 10 against the
        // second's default it must stay within 0.01 of its line.
        Assert.Equal(priority == second.AvoidancePriority, swerve > 0.01f);
        Near.Equal(At(0, 6), first.Transform.Position);
        Near.Equal(At(0, -6), second.Transform.Position);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(1f, true)]
    [InlineData(10f, true)]
    public void A_herd_called_through_a_gate_gathers_and_comes_to_rest_without_spinning(
        float timeScale,
        bool mixedPriorities
    )
    {
        Time.Scale = timeScale;
        // The two fences leave a gate 2.4 metres wide around x = 0, too narrow for the whole herd
        // at once.
        Fence([new(-30, 0), new(-1.2f, 0)]);
        Fence([new(30, 0), new(1.2f, 0)]);
        // Four rows of five, two metres apart. Number 7, for example, stands at x = 7 % 5 * 2 - 6
        // = -2 and z = -5 - 7 / 5 * 2 = -7.
        var herd = Enumerable.Range(0, 20).Select(i => Agent(i % 5 * 2 - 6, -5 - i / 5 * 2)).ToList();
        foreach (var sheep in herd)
            (sheep.Speed, sheep.AvoidancePriority) = (6f, mixedPriorities ? Rng.Range(40, 61) : 50);

        var turned = Call(herd, seconds: 10f);
        // An average of one and a half full turns per sheep is allowed for the whole walk. Sheep
        // that spin in the crowd would soon exceed it.
        Assert.InRange(turned / herd.Count, 0f, 540f);
        Assert.InRange(herd.Average(sheep => Vector3.Distance(At(3, 8), sheep.Transform.Position)), 1f, 3f);
        Assert.InRange(LeastGap(herd), 0.7f, 1f);

        var resting = herd.ConvertAll(sheep => sheep.Transform.Position);
        // The herd is still called every frame here, yet all twenty together may turn by one
        // degree at most, and none may drift more than 0.02.
        Assert.InRange(Call(herd, seconds: 3f), 0f, 1f);
        Assert.All(herd, (sheep, i) => Near.Equal(resting[i], sheep.Transform.Position, 0.02f));
    }

    /// <summary>
    /// Six agents on the very same point have no direction between them to part along, so the
    /// avoidance has to find one itself.
    /// </summary>
    [Fact]
    public void Agents_on_one_spot_part()
    {
        var herd = Enumerable.Range(0, 6).Select(_ => Agent(2, 2)).ToList();
        RunSeconds(2f);
        Assert.InRange(LeastGap(herd), 0.7f, 1f);
    }

    /// <summary>
    /// An idler of equal rank gives up the goal and the comer ends on it. One with priority 10
    /// stays, and the comer must drop its path about 0.8 metres short instead of pushing until the
    /// time runs out.
    /// </summary>
    [Theory]
    [InlineData(50, 0f)]
    [InlineData(10, 0.8f)]
    public void Someone_idle_on_the_goal_is_shoved_off_unless_they_rank_higher(int priority, float shortBy)
    {
        Agent(0, 5, agent => agent.AvoidancePriority = priority);
        var comer = Agent(0, 0);
        comer.SetDestination(At(0, 5));
        RunUntil(() => !comer.HasPath, timeoutSeconds: 4f);
        Assert.Equal(shortBy, Vector3.Distance(At(0, 5), comer.Transform.Position), 0.2f);
    }

    /// <summary>The wall's face is at x = 0, and the way bends around its end.</summary>
    [Fact]
    public void One_who_cannot_be_shoved_is_passed_however_near_a_wall_they_stand()
    {
        // The box spans x from 0.3 to 4.3 and z up to 0.7. Agents' centres keep 0.3 away from an
        // obstacle, which puts the face they feel at x = 0 and the end of the wall at z = 1.
        Box(2.3f, -9.3f, 4, 20);
        var idler = Agent(0, 0, agent => agent.AvoidancePriority = 0);
        var comer = Agent(0, -2, agent => agent.Speed = 2f);

        // Moves the idler away from the wall in steps of 0.05, to try gaps too tight to pass
        // through as well as wide ones. Both agents are warped back first, because the last round
        // left the comer at the goal.
        for (var gap = 0f; gap < 1.2f; gap += 0.05f)
        {
            idler.Warp(At(-gap, -0.3f));
            comer.Warp(At(-gap / 2f, -2));
            comer.SetDestination(At(3, 1));
            RunUntil(() => !comer.HasPath, timeoutSeconds: 5f);
            Near.Equal(At(3, 1), comer.Transform.Position);
        }
    }

    /// <summary>
    /// The two stand 0.9 apart, so the comer passes 0.45 from either centre, closer than the 0.65
    /// that agents otherwise keep. It is outranked by both and still has to get through.
    /// </summary>
    [Fact]
    public void One_wedged_between_two_others_pushes_through()
    {
        Agent(-0.45f, 0, agent => agent.AvoidancePriority = 25);
        Agent(0.45f, 0, agent => agent.AvoidancePriority = 25);
        var comer = Agent(0, -1, agent => agent.Speed = 1.4f);

        comer.SetDestination(At(0, 2));
        RunUntil(() => !comer.HasPath, timeoutSeconds: 3.5f);

        Near.Equal(At(0, 2), comer.Transform.Position);
    }

    /// <summary>
    /// The goals are crossed and 0.6 apart, so both cannot stand exactly on theirs at the usual
    /// distance. The walk of 1.3 metres takes about 0.93 seconds, which leaves roughly half a
    /// second to settle.
    /// </summary>
    [Fact]
    public void Two_whose_goals_lie_under_each_other_settle()
    {
        var (first, second) = (Agent(0, -1, agent => agent.Speed = 1.4f), Agent(0, 1, agent => agent.Speed = 1.4f));

        first.SetDestination(At(0, 0.3f));
        second.SetDestination(At(0, -0.3f));

        RunUntil(() => !first.HasPath && !second.HasPath, timeoutSeconds: 1.5f);
    }

    /// <summary>
    /// Compares each agent with those before it in the list, so a pair is measured once: 190 pairs
    /// for a herd of 20. Min throws on a herd of fewer than two.
    /// </summary>
    private static float LeastGap(List<NavigationAgent> herd) =>
        herd.SelectMany(
                (one, i) =>
                    herd.Take(i).Select(other => Vector3.Distance(one.Transform.Position, other.Transform.Position))
            )
            .Min();

    /// <summary>Calls the herd to one spot every frame, and sums the degrees that its members turn.</summary>
    private float Call(List<NavigationAgent> herd, float seconds)
    {
        var turned = 0f;
        for (var end = Time.Now + seconds; Time.Now < end; )
        {
            // Headings are taken before the frame and compared after it. The differences are
            // summed without their sign, so swinging left and right adds up instead of cancelling
            // out.
            var headings = herd.ConvertAll(sheep => sheep.Transform.Angles.Y);
            herd.ForEach(sheep => sheep.SetDestination(At(3, 8)));
            RunFrames();
            turned += herd.Select((sheep, i) => MathF.Abs(Maths.DeltaAngle(headings[i], sheep.Transform.Angles.Y)))
                .Sum();
        }
        return turned;
    }
}
