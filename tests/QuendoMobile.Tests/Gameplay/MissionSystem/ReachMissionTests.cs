/*
 * Checks a mission that progresses when a player collider enters two trigger spheres, placed 20
 * and 40 units east of the origin. The constructor leaves the places to a callback, and each test
 * then launches the story and spawns its own walker. Progress is read from First, and completion
 * shows as Service.CurrentMission moving on to "second".
 */
using QuendoMobile.Gameplay.Player;

namespace QuendoMobile.Tests.Gameplay.MissionSystem;

/// <summary>The first mission asks for a well and a mill, far apart; a walker with a body stands in for Quendo.</summary>
public sealed class ReachMissionTests : MissionTest
{
    public ReachMissionTests() =>
        BeforeRestore = () =>
            Spawn(
                """
                name: Places
                components:
                  MissionReachPosition: { missionData: { id: first, rewards: items/egg }, triggerEventSendersList: [Well, Mill] }
                children:
                  - { name: Well, position: [20, 0, 0], components: { SphereCollider: { isTrigger: true, radius: 1, senses: Player }, TriggerEventSender: } }
                  - { name: Mill, position: [40, 0, 0], components: { SphereCollider: { isTrigger: true, radius: 1, senses: Player }, TriggerEventSender: } }
                """
            );

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_place_reached_before_a_restart_counts_once_and_still_counts(bool backToTheWell)
    {
        Launch("");
        var walker = Walker();
        Walk(walker, 20);
        // Leaving to 0 and coming back enters the Well's sphere a second time, yet progress has to
        // stay at 1.
        Walk(walker, 0);
        Walk(walker, 20);
        Assert.Equal(1, First.CurrentProgress);

        Restart();
        walker = Walker();
        if (backToTheWell)
            Walk(walker, 20);
        Assert.Equal(1, First.CurrentProgress);
        Assert.Equal("first", Service.CurrentMission?.Id);

        // The Mill is the one place left in both cases. Without backToTheWell the walker jumps
        // from 0 to 40, so the Well's share can come only from the restored progress.
        Walk(walker, 40);
        Assert.Equal("second", Service.CurrentMission?.Id);
    }

    [Fact]
    public void The_simulation_walks_the_player_through_every_place()
    {
        Launch("");
        // The simulation call takes no walker, so the player has to be known to PlayerFinder
        // beforehand.
        PlayerFinder.SetPlayerTransform(Walker().Transform);

        First.CompleteMissionThroughSimulation();
        RunFrames(5);

        Assert.Equal("second", Service.CurrentMission?.Id);
    }

    private SceneObject Walker()
    {
        var walker = Spawn(
            "{ tag: Player, layer: Player, position: [0, 0, 0], components: { CapsuleCollider: { radius: 0.3, height: 1.5 } } }"
        );
        RunFrames(2);
        return walker;
    }

    private void Walk(SceneObject walker, float east)
    {
        // The position is set outright, so places in between are not visited; the frames let the
        // triggers respond before the caller asserts.
        walker.Transform.Position = new(east, 0, 0);
        RunFrames(3);
    }
}
