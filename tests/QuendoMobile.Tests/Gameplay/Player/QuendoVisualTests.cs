/*
 * Checks what the player's figure shows and what is heard while he harvests, is held, or fast
 * travels. Most tests place a source beside him through StartOn, let time run, and then compare
 * the source's depletion with the animator's state and the recorded sounds. The sound hooks are
 * spawned only where a test listens for work sounds, and before the work begins.
 */
using QuendoMobile.Gameplay.CutScene;
using QuendoMobile.Gameplay.FastTravel;
using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.Gameplay.Player.Movement;
using Vornale.Engine.Animation;
using Vornale.Engine.Audio;
using Vornale.Engine.Input;
using Vornale.MessageSystem;

namespace QuendoMobile.Tests.Gameplay.Player;

public sealed class QuendoVisualTests : PlayerTest
{
    private const int UpperBody = 1;

    private static Animator Figure => Quendo.Find("Quendo")!.RequireComponent<Animator>();

    [Fact]
    public void Picking_goes_on_whatever_the_stick_does_and_ends_with_a_sound()
    {
        Spawn("extends: sound/hooks/work");
        var bush = StartOn("{ type: Source, harvestHealth: 3 }");

        // A short tap on the stick, two frames long, must not break off the picking that StartOn
        // has begun.
        InputFeed.Press(Control.D);
        RunFrames(2);
        InputFeed.Release(Control.D);
        RunSeconds(2.5f);

        Assert.True(bush.IsDepleted);
        Assert.Equal("Free", Figure.CurrentState(UpperBody));
        // Exactly one pick sound is allowed for the three units of health, so it belongs to the
        // end of the work and not to each hit.
        Assert.Single(Sounds.Recorded, each => each.Sound.Name == "pick");
    }

    [Fact]
    public void Swings_follow_one_another_and_the_tool_stays_in_hand()
    {
        Spawn("extends: sound/hooks/work");
        PlayerFinder.PlayerInventory!.Add(ItemOf("stone-axe"), 1);
        var oak = StartOn("{ type: Source, harvestHealth: 4, validTools: items/stone-axe }");

        RunSeconds(5f);

        Assert.True(oak.IsDepleted);
        Assert.Equal("Free", Figure.CurrentState(UpperBody));
        // One active child of the right hand means that the axe is still held after the last
        // swing, with no second tool shown beside it.
        Assert.Single(Figure.Transform.Find("RightHand")!.Children.ToArray(), tool => tool.SceneObject.IsActive);
        Assert.DoesNotContain(Sounds.Recorded, each => each.Sound.Name == "pick");
    }

    [Fact]
    public void A_tool_that_is_too_weak_is_heard_to_miss()
    {
        Spawn("extends: sound/hooks/work");
        PlayerFinder.PlayerInventory!.Add(ItemOf("stone-axe"), 1);
        // Harvesting isn't started by hand here: the pine stands 1.2 m from the player, and he
        // must take it up himself. The save component is removed from the template for this test.
        Spawn("{ extends: sources/pine, position: [0, 0.8, -14.2], components: { QuendoSaveHarvestable: remove } }");

        RunSeconds(3f);

        Assert.Single(Sounds.Recorded, each => each.Sound.Name == "miss");
    }

    [Fact]
    public void Nothing_is_acted_out_while_the_player_is_held()
    {
        Messages.Publish<LockPlayerMessage>();
        // StartHarvesting still accepts the source while the player is locked, so the zeros below
        // show that the figure is kept still, not that there was no work.
        StartOn("{ type: Source, harvestHealth: 3 }");
        InputFeed.Press(Control.D);
        RunSeconds(1f);

        Assert.Equal((0, 0f), (Figure.GetInt("State"), Figure.GetFloat("Vertical")));
    }

    /// <summary>
    /// Both locks are released in the same way and only the id differs. After UI the waiting bush
    /// is worked down within 3 s; after Dialogue it is left alone.
    /// </summary>
    [Theory]
    [InlineData(PlayerMovementLockIds.UI, true)]
    [InlineData(PlayerMovementLockIds.Dialogue, false)]
    public void Work_that_came_up_while_he_was_held_is_taken_up_except_after_a_conversation(
        string lockId,
        bool isTakenUp
    )
    {
        var locks = PlayerFinder.BlockMovement!.MovementLockState;
        locks.Lock(lockId);
        var bush = StartOn("{ type: Source, harvestHealth: 2 }");
        RunSeconds(1f);

        locks.Unlock(lockId);
        RunSeconds(3f);

        Assert.Equal(isTakenUp, bush.IsDepleted);
    }

    [Fact]
    public void He_plays_the_accordion_until_two_seconds_after_a_fast_travel()
    {
        var accordion = Figure.Transform.Find("Chest/Accordion")!;

        Messages.Publish<OnFastTravelRequested>(travel => travel.DelayToTeleport = 1f);
        // The teleport comes after 1 s and the music goes on for 2 s more, to 3 s in all. The
        // checks at 2.9 s and 3.4 s stand on either side of that end.
        RunSeconds(2.9f);
        Assert.Equal(
            ("Accordion", accordion.Find("Left/Grip")),
            (Figure.CurrentState(UpperBody), Figure.LeftHand.Target)
        );

        RunSeconds(0.5f);
        Assert.Equal(
            ("Free", null, false),
            (Figure.CurrentState(UpperBody), Figure.LeftHand.Target, accordion.SceneObject.IsActive)
        );
    }

    private HarvestableSource StartOn(string sourceItem)
    {
        var source = Spawn(
                $"{{ position: [0, 0.8, -14], components: {{ HarvestableSource: {{ source: {sourceItem} }} }} }}"
            )
            .RequireComponent<HarvestableSource>();
        // The new source gets its first frames before the harvester is asked to start on it.
        RunFrames();
        // Asserting here makes a refused source fail at the setup, not later as a puzzling missing
        // sound or state.
        Assert.True(Quendo.GetComponentInChildren<Harvester>()!.StartHarvesting(source));
        return source;
    }
}
