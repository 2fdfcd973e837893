/*
 * Compares path finding and agents with an exact geometric answer on forty random islands.
 * ForRandomFields restarts the engine for each seed, and Strew puts the same coast and holes into
 * both the navigation mesh and an ExactField. The check then draws its points from the same random
 * source, so the seed settles a whole run and the order of draws matters. Where the ExactField
 * gives no verdict on whether two points are connected, that comparison is skipped.
 */
using Vornale.Engine.Navigation;
using Vornale.Engine.Navigation.Meshes;

namespace Vornale.Engine.Tests.Navigation;

/// <summary>Paths and agents on ragged islands strewn with overlapping obstacles.</summary>
public sealed class RandomFieldTests : NavigationTest
{
    // Far from the origin, where floats are as coarse as they get in a game.
    private static readonly Vector2 Middle = new(243f, -171f);

    [Fact]
    public void Paths_stay_on_the_mesh_are_found_exactly_when_one_exists_and_are_nearly_shortest()
    {
        // Gathered over all the islands, because only the average is held to a limit.
        var detours = new List<float>();
        ForRandomFields(
            (field, random) =>
            {
                for (var i = 0; i < 8; i++)
                {
                    var (from, to) = (FreePoint(field, random), FreePoint(field, random));
                    // A path must be found even when the target cannot be reached; the status
                    // checked below tells the two cases apart.
                    Assert.True(NavigationMesh.CalculatePath(from.AtHeight(0f), to.AtHeight(0f), Path));
                    for (var corner = 1; corner < Path.CornerCount; corner++)
                        Assert.True(field.IsClear(Path.Corner(corner - 1).XZ, Path.Corner(corner).XZ));

                    // Null means that the exact field cannot say, so neither status would be
                    // wrong.
                    if (field.AreConnected(from, to) is not { } connected)
                        continue;

                    Assert.Equal(connected ? PathStatus.Complete : PathStatus.Partial, Path.Status);
                    if (!connected)
                        continue;

                    Near.Equal(to, Path.Corner(Path.CornerCount - 1).XZ);
                    // One means as short as possible, and 1.05 means five percent longer.
                    detours.Add(Path.Length / field.ShortestDistance(from, to));
                }
            }
        );

        // The lower bound leaves a little room for rounding, since no true path is shorter than
        // the shortest. A single path may be longer than 1.05 times the best as long as the
        // average is not.
        Assert.InRange(detours.Average(), 0.999f, 1.05f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(15f)]
    public void An_agent_reaches_what_can_be_reached_and_never_leaves_its_side_of_a_wall(float timeScale) =>
        ForRandomFields(
            (field, random) =>
            {
                Time.Scale = timeScale;
                var (from, to) = (FreePoint(field, random), FreePoint(field, random));
                var agent = Agent(from.X, from.Y, agent => (agent.Speed, agent.Acceleration) = (7f, 8f));
                // The agent gets a second to settle, so its start is read again afterwards. Where
                // it now stands too close to an edge, the island is skipped.
                RunSeconds(1f);
                from = agent.Transform.Position.XZ;
                if (!field.IsWellInside(from))
                    return;

                agent.SetDestination(to.AtHeight(0f));
                // The deadline is set once, from the distance left at the start: at 21 m it allows
                // 2 + 21 / 3 = 9 seconds. That asks for an average of just 3 m/s from an agent
                // that can do 7, which leaves time for corners and for speeding up.
                for (var deadline = Time.Now + 2f + agent.RemainingDistance / 3f; agent.HasPath; RunFrames())
                {
                    var position = agent.Transform.Position.XZ;
                    Assert.True(Time.Now < deadline, $"Stuck at {position}.");
                    Assert.True(IsOnMesh(agent.Transform.Position));
                }

                // The comparison binds tighter than the equality, so this works both ways: a
                // connected target must be within 5 cm at the end, and an unconnected one must not
                // be.
                if (field.AreConnected(from, to) is { } connected)
                    Assert.True(
                        connected == Vector2.Distance(to, agent.Transform.Position.XZ) < 0.05f,
                        $"From {from} to {to}, it ended at {agent.Transform.Position.XZ}."
                    );
            }
        );

    [Fact]
    public void Steered_one_way_an_agent_ends_up_quite_still() =>
        ForRandomFields(
            (field, random) =>
            {
                var start = FreePoint(field, random);
                var agent = Agent(start.X, start.Y, agent => (agent.Speed, agent.Acceleration) = (4.8f, 60f));
                agent.Warp(start.AtHeight(0f));
                // One of 48 headings, 7.5 degrees apart, so that straight and diagonal ones come
                // up as well.
                var direction = Heading(random.Range(0, 48) * 7.5f).AtHeight(0f);

                // No island is wide enough for so long a walk, so whoever still moves at the end is swinging in a corner.
                for (var frame = 0; frame < 1200; frame++)
                {
                    var before = agent.Transform.Position;
                    Steer(agent, direction);
                    Assert.True(IsOnMesh(agent.Transform.Position));
                    // The agent may move freely for 1190 frames. In the last ten its position must
                    // be exactly the same before and after, so even a tiny swing fails.
                    Assert.True(frame < 1190 || before == agent.Transform.Position, $"Still moving at {before}.");
                }
            }
        );

    /// <summary>
    /// Assert.All goes on after a failure and reports every seed that failed, by its index, which
    /// is one less than the seed.
    /// </summary>
    private void ForRandomFields(Action<ExactField, SeededRandom> check) =>
        Assert.All(
            Enumerable.Range(1, 40),
            seed =>
            {
                Reboot();
                var random = new SeededRandom(seed);
                check(Strew(random), random);
            }
        );

    private static ExactField Strew(SeededRandom random)
    {
        // One corner every 15 degrees, 11 to 16 m from the middle, gives a closed coast with bays
        // and headlands.
        var coast = Enumerable.Range(0, 24).Select(i => Middle + Heading(i * 15f) * random.Range(11f, 16f)).ToArray();
        Ground(Patch(NavigationArea.Walkable, coast));

        // The list is needed: holes are gone through here and again by the exact field, and a lazy
        // sequence would draw different ones the second time.
        var holes = Enumerable.Range(0, random.Range(10, 45)).Select(_ => RandomHole(random)).ToList();
        foreach (var hole in holes)
            NavigationWorld.UpToDate.Mesh.Add(hole);
        return new ExactField(coast, holes);
    }

    private static Stamp RandomHole(SeededRandom random)
    {
        // Authors like round numbers, which make sides coincide with each other and with the borders of tiles.
        var isTidy = random.Value < 0.4f;
        var centre = Spot(Middle, 14f);
        // Range leaves out its upper end, so of 0 to 4 two values give a circle, two a box and one
        // a fence. The tidy box lies along the axes, while the other takes any heading and may be
        // very thin.
        return random.Range(0, 5) switch
        {
            < 2 => Footprints.Circle(centre, random.Range(0.2f, 1.8f)),
            < 4 when isTidy => Footprints.Box(centre, Vector2.UnitX, new Vector2(0.7f, 1.7f)),
            < 4 => Footprints.Box(centre, Heading(random.Range(0f, 360f)), new(random.Value, random.Range(0.2f, 3f))),
            _ => Footprints.Fence([Spot(centre, 7f), centre, Spot(centre, 7f)], 0.2f),
        };

        // Tidy spots are rounded to whole metres, so different holes can share a centre or a line.
        Vector2 Spot(Vector2 around, float reach) =>
            isTidy ? Vector2.Round(around + random.InsideDisc * reach) : around + random.InsideDisc * reach;
    }

    /// <summary>
    /// Zero degrees is Forward, which flattens to (0, 1).
    /// </summary>
    private static Vector2 Heading(float degrees) => (Quaternion.Around(Vector3.Up, degrees) * Vector3.Forward).XZ;

    /// <summary>
    /// Draws again until a point lies well inside the field. The disc of 16 m covers the longest
    /// reach of the coast; the search ends only if the island has some free room.
    /// </summary>
    private static Vector2 FreePoint(ExactField field, SeededRandom random)
    {
        var point = Middle + random.InsideDisc * 16f;
        return field.IsWellInside(point) ? point : FreePoint(field, random);
    }
}
