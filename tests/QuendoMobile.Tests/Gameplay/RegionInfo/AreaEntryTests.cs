/*
 * Checks when an AreaEntryTrigger calls its handler as a walker moves among three areas, two of
 * which the trigger watches. The constructor lays the areas 10 m apart and gives the walker to the
 * streaming service as the player. The test then moves him and follows a running count, so each
 * assertion depends on the moves before it.
 */
using Vornale.LevelSystem;
using Vornale.LevelSystem.Streaming;
using Vornale.MessageSystem;

namespace QuendoMobile.Tests.Gameplay.RegionInfo;

public sealed class AreaEntryTests : FrameworkTest
{
    private readonly Transform walker;

    public AreaEntryTests()
    {
        UseGameContent();
        StartServices(new SceneStreamingServiceSettings());
        foreach (var (area, x) in new[] { ("farmyard", 0), ("oak-wood", 10), ("harbour", 20) })
            Spawn(
                $$"""
                position: [{{x}}, 0, 0]
                components:
                  BoxCollider:
                  AreaDefinition: { areaId: world/{{area}}, raycastMask: all, groundColliders: [.] }
                """
            );

        walker = new SceneObject("Walker").Transform;
        SceneStreamingService.Instance!.SetPlayerTransform(walker);
    }

    [Fact]
    public void Once_the_game_has_loaded_it_calls_on_each_way_in_from_outside_its_areas_and_not_on_a_step_between_them()
    {
        var counter = Spawn(
                """
                components:
                  AreaVisits:
                  AreaEntryTrigger: { areas: [world/farmyard, world/oak-wood], onEntered: AreaVisits.Add }
                """
            )
            .GetComponent<AreaVisits>()!;
        RunFrames();

        // The game begins in one of them, and the load completes a moment later.
        WalkTo(10);
        Assert.Equal(0, counter.Count);
        Messages.Publish<SceneLoadCompletedMessage>();
        RunFrames(2);
        Assert.Equal(1, counter.Count);
        // A second completed load while he stands in the same area must not count as another
        // entry.
        Messages.Publish<SceneLoadCompletedMessage>();
        RunFrames(2);
        Assert.Equal(1, counter.Count);

        // Farmyard and oak-wood are both watched, so a step between them adds nothing; x = 50 lies
        // outside every area, so coming back from there counts.
        WalkTo(0);
        Assert.Equal(1, counter.Count);
        WalkTo(50);
        WalkTo(0);
        Assert.Equal(2, counter.Count);
        WalkTo(10);
        WalkTo(50);
        WalkTo(10);
        Assert.Equal(3, counter.Count);
        // The harbour is an area too, but not a watched one, so returning from it to the farmyard
        // is a new entry.
        WalkTo(20);
        WalkTo(0);
        Assert.Equal(4, counter.Count);
    }

    /// <summary>
    /// Sets the position at once and crosses nothing on the way, so going from 20 to 0 doesn't
    /// touch the oak-wood at 10. The wait gives the change of area time to be noticed.
    /// </summary>
    private void WalkTo(float x)
    {
        walker.Position = new(x, 0, 0);
        RunSeconds(1.5f);
    }

    private sealed class AreaVisits : Component
    {
        public int Count { get; private set; }

        public void Add() => Count++;
    }
}
