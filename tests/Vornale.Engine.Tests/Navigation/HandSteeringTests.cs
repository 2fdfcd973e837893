/*
 * Steers one walker by hand against fences, trees, rails and a shoreline, and checks that it
 * slides along or stops. The constructor lays the meadow and puts the walker at the origin. The
 * private Steer turns a heading into a direction and repeats the base class's one-frame Steer for
 * a span of time. Most checks compare the distance covered with what full pace would give.
 */
using Vornale.Engine.Navigation;

namespace Vornale.Engine.Tests.Navigation;

/// <summary>An agent that is given a new step every frame, as the player and the boat are.</summary>
public sealed class HandSteeringTests : NavigationTest
{
    private const float Speed = 4.8f;

    private readonly NavigationAgent walker;

    public HandSteeringTests()
    {
        Meadow();
        // At an acceleration of 60 the walker reaches 4.8 within 0.08 seconds, so speeding up
        // hardly counts in the distances below.
        walker = Agent(0, 0, agent => (agent.Speed, agent.Acceleration) = (Speed, 60f));
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(45f)]
    [InlineData(85f)]
    public void A_fence_met_at_a_slant_is_followed_at_full_pace(float heading)
    {
        Fence([new(-5, 0.5f), new(25, 0.5f)]);
        // The first second brings the walker to the fence and up to pace, and measuring starts
        // after it. In the next two it must cover 9.6 metres along x. At 20° the sideways share of
        // its speed alone would give about 3.3.
        Steer(heading, seconds: 1f);
        var from = walker.Transform.Position;
        Steer(heading, seconds: 2f);
        Near.Equal(from + At(2f * Speed, 0), walker.Transform.Position, 0.1f);
    }

    /// <summary>
    /// At 5° the walker stops where it meets the fence, at x = 2.6 * tan 5° = 0.23, and does not
    /// creep along. At 40° it slides into the corner and ends 0.4 from both fences.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 2.6f)]
    [InlineData(5f, 1f, 0.23f, 2.6f)]
    [InlineData(0f, 20f, 0f, 2.6f)]
    [InlineData(40f, 1f, 5.6f, 2.6f)]
    [InlineData(40f, 20f, 5.6f, 2.6f)]
    public void A_fence_met_head_on_or_a_corner_brings_it_to_a_standstill(
        float heading,
        float timeScale,
        float x,
        float z
    )
    {
        Time.Scale = timeScale;
        Fence([new(-3, 3), new(6, 3), new(6, -3)]);
        Steer(heading, seconds: 3f);
        var rest = walker.Transform.Position;
        Near.Equal(At(x, z), rest, 0.15f);

        Steer(heading, seconds: 0.51f);
        // The position is compared without tolerance: at rest it must not tremble, even with the
        // stick still held.
        Assert.Equal((true, rest), (walker.IsStopped, walker.Transform.Position));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(22.5f)]
    [InlineData(30f)]
    public void A_tree_dead_ahead_is_rounded(float heading)
    {
        var tree = DirectionOf(heading) * 3f;
        // The offset of 0.01 keeps the tree from lying perfectly on the line. Full pace gives 9.6
        // metres, so rounding it may cost 1.6.
        Circle(tree.X + 0.01f, tree.Z, 0.5f);
        Steer(heading, seconds: 2f);
        Assert.InRange(Vector3.Dot(walker.Transform.Position, DirectionOf(heading)), 8f, 2f * Speed);
    }

    [Theory]
    [InlineData(15f)]
    [InlineData(27f)]
    [InlineData(45f)]
    [InlineData(70f)]
    public void A_fence_of_pieces_and_its_posts_are_followed_like_one_wall(float heading)
    {
        // Twelve boxes laid end to end from z = -4 to 20, so that their joints might catch the
        // walker. The post added after them stands out 0.05 from their face.
        for (var z = -4f; z < 20f; z += 2f)
            Box(1f, z + 1f, 0.2f, 2f);
        Circle(1f, 8f, 0.15f);
        Steer(heading, seconds: 4f);
        // At 70° the forward share of 19.2 metres is about 6.6, so reaching 14 takes sliding at
        // nearly full pace.
        Assert.InRange(walker.Transform.Position.Z, 14f, 20f);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(45f)]
    [InlineData(60f)]
    public void The_end_of_a_rail_met_head_on_or_at_a_slant_is_slid_past(float heading)
    {
        // At 45° the walker meets the face that is cut off the rail's corner square on.
        Box(2f, 4.75f, 0.1f, 5.6f);
        Steer(heading, seconds: 2f);
        Assert.InRange(Vector3.Dot(walker.Transform.Position, DirectionOf(heading)), 4f, 2f * Speed);
    }

    [Fact]
    public void A_ragged_shore_does_not_catch_it()
    {
        // A wavy edge between z = 0.2 and 1, with a bay about every 4.8 metres. Unhindered, 55°
        // would carry the walker 19.7 metres along x in 5 seconds, so 21 or more shows that it
        // follows the shore.
        var shore = Enumerable.Range(-3, 33).Select(x => new Vector2(x, 0.6f + 0.4f * MathF.Sin(x * 1.3f)));
        Ground(Patch(NavigationArea.Ocean, [.. shore, new(30, 9), new(-3, 9)]));
        Steer(55f, seconds: 5f);
        Assert.InRange(walker.Transform.Position.X, 21f, 24f);
    }

    /// <summary>
    /// Heading 0 is forward along z, and growing angles turn towards positive x.
    /// </summary>
    private static Vector3 DirectionOf(float heading) => Quaternion.Around(Vector3.Up, heading) * Vector3.Forward;

    private void Steer(float heading, float seconds)
    {
        for (var frame = 0; frame < seconds / FrameSeconds; frame++)
            Steer(walker, DirectionOf(heading));
    }
}
