/*
 * Exercises the dog that digs holes on request: its queue, the markers on queued holes, its
 * response to sitting down and to fast travel, and the paw icons over holes. The constructor
 * replaces the dog already in the scene with one whose queue limit is 2 and sets it following.
 * Tests then spawn holes with Holes, send the dog to them and let time run. Results are read from
 * the holes' state and markers, from the recorded return messages and from the animator's Mode.
 */
using QuendoMobile.Gameplay.DialogueSystem;
using QuendoMobile.Gameplay.FastTravel;
using QuendoMobile.Gameplay.Followers;
using QuendoMobile.Gameplay.Followers.Dogs;
using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.Tests.Gameplay.Player;
using QuendoMobile.UI.Animals;
using Vornale.Engine.Animation;
using Vornale.MessageSystem;

namespace QuendoMobile.Tests.Gameplay.Followers;

public sealed class DogTests : PlayerTest
{
    private readonly DogController dog;

    public DogTests()
    {
        // Single throws unless exactly one dog is present, and the frame after Destroy lets it go
        // before the replacement is spawned.
        Scenes.FindAll<DogController>().Single().SceneObject.Destroy();
        RunFrames(1);
        dog = Spawn(
                """
                extends: companions/biscuit
                position: [3, 0.8, -13]
                components: { DogController: { queueLimit: 2 } }
                """
            )
            .RequireComponent<DogController>();
        RunFrames(2);
        dog.StartFollowing();
    }

    private int Mode => dog.GetComponentInChildren<Animator>()!.GetInt("Mode");

    [Fact]
    public void Holes_are_dug_in_order_except_repeats_and_those_beyond_the_limit()
    {
        var holes = Holes(4);
        var dug = Record<DogReturnedToPlayerMessage, HarvestableSource?>(message => message.DogHole);

        // Hole 0 is taken up at once, so it does not count towards the limit of 2. Holes 2 and 1
        // fill the queue, the repeats of 0 and 2 change nothing, and 3 finds the queue full and
        // gets no marker. The dog therefore returns from 0, 2 and 1, in the order asked and not by
        // index.
        foreach (var index in (int[])[0, 0, 2, 2, 1, 3])
            dog.SendDogToHole(holes[index]);
        Assert.Equal([true, true, true, false], holes.Select(IsMarked));
        RunSeconds(15f);

        Assert.Equal([holes[0], holes[2], holes[1]], dug);
        Assert.DoesNotContain(holes, IsMarked);
    }

    [Fact]
    public void A_hole_used_up_while_it_waits_is_skipped_and_loses_its_marker()
    {
        var holes = Holes(3);
        holes.ForEach(dog.SendDogToHole);

        // Hole 1 is still waiting behind hole 0 here. That hole 2 ends up depleted shows the queue
        // moved past the spent one.
        holes[1].ForceDeplete();
        RunSeconds(10f);

        Assert.True(holes[2].IsDepleted);
        Assert.DoesNotContain(holes, IsMarked);
    }

    [Fact]
    public void A_hole_that_was_waiting_when_the_dog_sat_down_can_be_asked_for_again()
    {
        var holes = Holes(2);
        holes.ForEach(dog.SendDogToHole);

        dog.StopFollowing();
        // Sitting down clears the markers at once, without a frame in between. If hole 1 were
        // still remembered as queued, the new request below would be dropped as a repeat.
        Assert.DoesNotContain(holes, IsMarked);
        dog.StartFollowing();
        dog.SendDogToHole(holes[1]);

        RunUntil(() => holes[1].IsBeingHarvested);
    }

    [Fact]
    public void A_fast_travel_ends_the_digging_and_brings_the_dog_along_singing()
    {
        var holes = Holes(2);
        holes.ForEach(dog.SendDogToHole);
        RunUntil(() => holes[0].IsBeingHarvested);
        var returns = Record<DogReturnedToPlayerMessage, HarvestableSource?>(message => message.DogHole);
        var arrival = TravelPost(Start + new Vector3(-12f, 0f, 0f));

        Messages.Publish<OnFastTravelRequested>(travel => travel.NextPoint = arrival);
        RunSeconds(2.3f);

        // The interrupted dig gives a single return message that carries no hole, and neither hole
        // is left depleted.
        Assert.Equal([null], returns);
        Assert.DoesNotContain(holes, hole => IsMarked(hole) || hole.IsBeingHarvested || hole.IsDepleted);
        Assert.Equal(2f, Vector3.Distance(dog.Transform.Position, arrival.TeleportPosition.Position), 0.05f);
        Assert.Equal(4020, Mode);
        RunSeconds(0.4f);
        Assert.Equal(0, Mode);
    }

    [Fact]
    public void The_paws_over_the_holes_go_away_while_a_talk_holds_the_player_and_come_back_after()
    {
        var holes = Holes(2);
        Assert.All(holes, hole => Assert.True(PawIsShown(hole)));

        Messages.Publish<TogglePlayerMovementMessage>(message => message.BlockMovement = true);
        // A hole spawned during the block must start with its paw hidden, so the state has to be
        // looked up at spawn and not only learnt from the message.
        holes.AddRange(Holes(1));
        Assert.All(holes, hole => Assert.False(PawIsShown(hole)));

        Messages.Publish<TogglePlayerMovementMessage>(message => message.BlockMovement = false);
        Assert.All(holes, hole => Assert.True(PawIsShown(hole)));
    }

    /// <summary>
    /// Checks the balloon in the hierarchy, so a hidden parent counts as hidden too.
    /// </summary>
    private static bool PawIsShown(HarvestableSource hole) =>
        hole.GetComponentInChildren<DogNearIconInteractionUI>()!
            .Transform.Find("Balloon")!
            .SceneObject.IsActiveInHierarchy;

    private static bool IsMarked(HarvestableSource hole) =>
        hole.RequireComponent<DogHoleSender>().HoleIndicator!.IsActive;

    private List<HarvestableSource> Holes(int count)
    {
        // Holes stand 3 apart from x 6, so three lie at 6, 9 and 12; each call starts again at 6.
        // Their save component is removed.
        var holes = Enumerable
            .Range(0, count)
            .Select(i =>
                Spawn(
                    $"{{ extends: sources/dog-hole, position: [{6 + i * 3}, 0.8, -20], components: {{ QuendoSaveHarvestable: remove }} }}"
                )
            )
            .Select(hole => hole.RequireComponent<HarvestableSource>())
            .ToList();
        RunFrames(2);
        return holes;
    }
}
