/*
 * Plays the boat through whole scenes: walking to a jetty, boarding, steering, landing, being
 * called by a bell, and coming back from a save. Each test gets its own instance, so the
 * constructor lays the sea, jetty and boat and leaves the player west of them with the dog
 * following. From there a test feeds keys or the stick, lets game time run and reads the outcome
 * from scene objects, the save data or FishingService, whose static boarding flags are the state
 * shared with the game. Time must be run between input and check, because the flags change before
 * the boarding and landing movements have ended. Tests about loading destroy the boat, run a frame
 * and spawn another, which takes its state from the save.
 */
using QuendoMobile.Core.Cameras;
using QuendoMobile.Core.Saving;
using QuendoMobile.Core.Saving.Entries;
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.Fishing.Rods;
using QuendoMobile.Gameplay.Followers.Dogs;
using QuendoMobile.Gameplay.MissionSystem.Tasks;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.Gameplay.Player.Visuals;
using QuendoMobile.Gameplay.Puddle;
using QuendoMobile.Tests.Gameplay.Player;
using QuendoMobile.UI.Fishing;
using Vornale.Engine.Animation;
using Vornale.Engine.Input;
using Vornale.Engine.Navigation;
using Vornale.Engine.Rendering.Sight;
using Vornale.Engine.UI;
using Vornale.MessageSystem;
using Vornale.SaveSystem;

namespace QuendoMobile.Tests.Gameplay.Fishing;

/// <summary>A jetty out of the east edge of the test ground into open water, with the boat lying off its end.</summary>
public sealed class BoatTests : PlayerTest
{
    /// <summary>
    /// X of the jetty's seaward end. Landings must not lie beyond it, and tests that put the player
    /// on the boards count back from it: 25.2 - 0.3 = 24.9.
    /// </summary>
    private const float JettyEnd = 25.2f;

    private readonly BoatController boat;
    private readonly DogController dog;

    public BoatTests()
    {
        Spawn("{ position: [40, 0, -13], components: { NavigationSea: { size: [80, 80] } } }");
        Spawn("{ extends: scenery/bridges/jetty, position: [22, 0.85, -13], rotation: 90 }");
        boat = Spawn("{ extends: fishing/boat, position: [27.6, 0, -13], rotation: 90 }")
            .RequireComponent<BoatController>();
        dog = Scenes.FindAll<DogController>().Single();
        RunFrames(2);
        dog.StartFollowing();
        // West of the jetty and in line with it on Z, so holding D alone, which moves towards
        // greater X, leads along the boards to the boat. The dog already follows by then, which
        // the tests that expect both aboard rely on.
        Agent.Warp(new Vector3(17f, 0.8f, -13f));
        RunSeconds(1.2f);
    }

    /// <summary>
    /// Turns true at the start of boarding and false at the start of landing, so a test that needs
    /// the figures settled must run further time after it changes.
    /// </summary>
    private static bool Aboard => FishingService.IsPlayerOnBoat;

    [Fact]
    public void Quendo_and_Biscuit_board_from_the_jetty_sail_out_and_land_back_on_it()
    {
        Hold(Control.D, until: () => Aboard, seconds: 6f);
        Assert.Same(boat, FishingService.BoatController);
        Assert.True(FishingService.IsFollowerOnBoat);
        RunSeconds(1f);
        // On board, the player's own object is switched off and the boat controller is switched
        // on. Landing has to reverse both, which the end of this test checks.
        Assert.False(Quendo.SceneObject.IsActive);
        Assert.True(boat.Enabled);

        // Taken before any steering, as the measure for the trip: two seconds of D must carry the
        // boat more than 5 units east.
        var berth = boat.Transform.Position;
        InputFeed.Press(Control.D);
        RunSeconds(2f);
        InputFeed.Release(Control.D);
        Assert.True(boat.Transform.Position.X > berth.X + 5f);

        Hold(Control.A, until: () => !Aboard, seconds: 8f);
        RunSeconds(2f);
        Assert.True(Quendo.SceneObject.IsActive);
        Assert.True(dog.SceneObject.IsActive);
        // Both must stand within 0.3 of walkable land. Being active again is not enough, since a
        // figure put down on the water would pass that check too.
        foreach (var landed in (Transform[])[Quendo, dog.Transform])
            Assert.True(
                NavigationMesh.TryFindNearest(landed.Position, 0.3f, out _, AreaMask.Land),
                $"{landed.Name} is at {landed.Position}, off the land."
            );
        // The land check alone would accept any shore, so the range ties the landing to the
        // stretch between the starting point at 17 and the jetty's end.
        Assert.InRange(Quendo.Position.X, 17f, JettyEnd);
        Assert.False(boat.Enabled);
        Assert.True(AnswersKeys());
    }

    [Fact]
    public void The_oars_pull_while_the_boat_moves_and_the_blight_bucket_stays_aboard_until_Quendo_lands()
    {
        var oars = boat.Transform.Find("Hull/Oars")!.SceneObject.RequireComponent<Animator>();
        var bucket = boat.Transform.Find("Hull/Blight Bucket")!.SceneObject;
        Hold(Control.D, until: () => Aboard, seconds: 6f);
        RunSeconds(1f);
        Assert.False(oars.GetBool("Rowing"));

        InputFeed.Press(Control.D);
        RunSeconds(1f);
        Assert.True(oars.GetBool("Rowing"));
        InputFeed.Release(Control.D);
        // The boat may glide on after the key is let go, so the oars get three seconds to come to
        // rest.
        RunSeconds(3f);
        Assert.False(oars.GetBool("Rowing"));

        Assert.False(bucket.IsActive);
        // The message is published by hand, with no puddle in the scene. No frame runs before the
        // next check, so the bucket has to appear within the publish call itself.
        Messages.Publish<OnPuddleSuckingStartedMessage>();
        Assert.True(bucket.IsActive);
        Hold(Control.A, until: () => !Aboard, seconds: 8f);
        Assert.False(bucket.IsActive);
    }

    [Fact]
    public void A_fresh_game_keeps_no_entry_for_the_boat_until_its_first_check_writes_one()
    {
        // The list is fetched once and read again below, so the entry must be added to this same
        // list; a save that swapped in a new list would leave this one empty.
        var boats = Saves.Service!.GetSaveData<QuendoSaveData>()!.BoatsData;
        // The boat has already lived through the constructor's 1.2 seconds, and one more second
        // follows. The first write therefore has to fall between about 1.2 and 2.2 seconds after
        // it was spawned.
        Assert.Empty(boats);
        Assert.False(Aboard);

        RunSeconds(1f);
        var saved = Assert.Single(boats);
        Near.Equal(boat.Transform.Position, saved.Position);
        Assert.False(saved.IsPlayerOnBoat || saved.IsFollowerOnBoat);
    }

    [Fact]
    public void A_boat_at_the_jetty_waits_for_the_stick_and_a_player_just_let_go_does_not_board()
    {
        // Hold lets go of the key on boarding, so the next three seconds pass without steering,
        // right beside the land where the boat could put the player ashore.
        Hold(Control.D, until: () => Aboard, seconds: 6f);
        RunSeconds(3f);
        Assert.True(Aboard);

        // The player is put ashore without a landing: the controller is off while the flags are
        // cleared and the agent is moved to X 24.9, then on again. With no key held, standing
        // within reach of the boat must not count as wanting to board.
        PlayerFinder.PlayerController!.DisableController();
        FishingService.SetBoatState(isPlayerOnBoat: false, isFollowerOnBoat: false);
        Agent.Warp(new Vector3(JettyEnd - 0.3f, 0.85f, -13f));
        PlayerFinder.PlayerController.EnableController();
        RunSeconds(2f);
        Assert.False(Aboard);
    }

    [Fact]
    public void Steered_at_the_jetty_from_anywhere_the_boat_lands_the_player_on_its_boards_or_keeps_them_aboard()
    {
        // A fixed seed repeats the same approaches on each run, so a failure can be reproduced
        // from its message.
        var random = new Random(15);
        // A point on the boards, 1.7 short of the jetty's end, so that the boat is steered into
        // the jetty and not merely past it.
        var aim = new Vector3(23.5f, 0f, -13f);
        Hold(Control.D, until: () => Aboard, seconds: 6f);
        RunSeconds(1f);
        var landings = 0;
        for (var trial = 0; trial < 30; trial++)
        {
            var angle = random.NextSingle() * MathF.Tau;
            // Starts lie 4 to 10 units from the aim. An angle of 0 and a second draw of 0.5 give a
            // distance of 7, which is X 30.5 on the jetty's own line.
            var offset = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (4f + random.NextSingle() * 6f);
            // Some directions point at land. Only a start with sea within 0.1 is used, since the
            // boat could not lie at the others.
            if (!NavigationMesh.TryFindNearest(aim + offset, 0.1f, out var water, AreaMask.Ocean))
                continue;

            // The boat is moved first and the player put aboard after, which also undoes the
            // landing of the trial before. The follower stays out, so only the player's landing is
            // judged.
            boat.AgentController.Agent.Warp(water);
            FishingService.SetBoatState(isPlayerOnBoat: true, isFollowerOnBoat: false);
            RunFrames();
            InputFeed.TiltStick(Vector2.Normalize((aim - water).XZ));
            // Ends at the first tenth of a second in which the player has left the boat, or after
            // six seconds of pushing against whatever stopped it.
            for (var waited = 0f; Aboard && waited < 6f; waited += 0.1f)
                RunSeconds(0.1f);
            InputFeed.TiltStick(Vector2.Zero);
            // Staying aboard is an allowed outcome. What the test forbids is a landing away from
            // the boards.
            if (Aboard)
                continue;

            landings++;
            RunSeconds(1.5f);
            Assert.True(Quendo.SceneObject.IsActive);
            Assert.True(
                NavigationMesh.TryFindNearest(Quendo.Position, 0.3f, out _, AreaMask.Land),
                $"From {water}, Quendo landed at {Quendo.Position}, off the boards."
            );
        }
        // Skipped starts and trials that end aboard check nothing, so without this floor the test
        // could pass with no landing at all.
        Assert.True(landings >= 10, $"Only {landings} landings.");
    }

    [Fact]
    public void A_game_saved_at_sea_starts_again_aboard_where_the_boat_lay()
    {
        Hold(Control.D, until: () => Aboard, seconds: 6f);
        RunSeconds(1f);
        InputFeed.Press(Control.D);
        RunSeconds(2f);
        InputFeed.Release(Control.D);
        // Gives the boat time to lie still and the save time to catch up, because the entry is
        // compared with the position the boat has now.
        RunSeconds(2.5f);
        var saved = Assert.Single(Saves.Service!.GetSaveData<QuendoSaveData>()!.BoatsData);
        Assert.True(saved.IsPlayerOnBoat && saved.IsFollowerOnBoat);
        Near.Equal(boat.Transform.Position, saved.Position);

        boat.SceneObject.Destroy();
        // The flags are static and outlive the destroyed boat. Cleared here, they can only be true
        // again below because the entry set them.
        FishingService.SetBoatState(isPlayerOnBoat: false, isFollowerOnBoat: false);
        RunFrames();
        // Spawned at the old berth on purpose: ending up at the saved position shows that the load
        // moved it.
        var again = Spawn("{ extends: fishing/boat, position: [27.6, 0, -13], rotation: 90 }")
            .RequireComponent<BoatController>();
        RunFrames(2);

        Near.Equal(saved.Position, again.Transform.Position);
        Assert.True(Aboard && again.Enabled);
        Assert.False(Quendo.SceneObject.IsActive || dog.SceneObject.IsActive);
        Hold(Control.A, until: () => !Aboard, seconds: 8f);
    }

    /// <summary>
    /// The sea lies at height 0 and the ground at 0.8. A place 4 above either is within five metres
    /// and drops onto it, so 4 becomes 0 and 4.8 becomes 0.8, while 6 above the sea is too far and
    /// stays as it was.
    /// </summary>
    [Theory]
    [InlineData(40f, 4f, 40f, 0f)]
    [InlineData(0f, 4.8f, 0f, 0.8f)]
    [InlineData(40f, 6f, 40f, 6f)]
    public void A_saved_place_off_the_mesh_is_taken_to_the_nearest_mesh_within_five_metres_or_else_kept(
        float x,
        float y,
        float restoredX,
        float restoredY
    )
    {
        var (_, placed) = RestoreFrom(Entry() with { Position = new(x, y, -13f) });

        Near.Equal(new Vector3(restoredX, restoredY, -13f), placed, 0.05f);
        // Only the case that finds no mesh warns.
        if (y == 6f)
            ExpectWarning("Could not find valid NavMesh position near");
    }

    /// <summary>
    /// The entry contradicts itself, as the dog cannot sail alone. The load must clear the flag,
    /// keep the real dog in the world and leave the figure in the hull hidden, or he would be seen
    /// twice.
    /// </summary>
    [Fact]
    public void A_save_that_has_Biscuit_aboard_without_Quendo_leaves_him_ashore_and_shows_him_once()
    {
        var (restored, _) = RestoreFrom(Entry() with { IsFollowerOnBoat = true });

        ExpectWarning("the follower aboard without the player");
        Assert.False(FishingService.IsFollowerOnBoat);
        Assert.True(dog.SceneObject.IsActive);
        Assert.False(restored.Transform.Find("Hull/Biscuit")!.SceneObject.IsActive);
    }

    [Fact]
    public void A_boat_taken_out_of_the_world_no_longer_saves_on_what_happens_after()
    {
        var writes = 0;
        var saver = boat.RequireComponent<QuendoSaveBoat>();
        // Counts through the component, which is still referenced after its scene object is gone.
        // A subscription it failed to drop would therefore show up as a second write.
        saver.OnSave += () => writes++;
        boat.RequireComponent<FishingUpgrader>().UpgradeLevel();
        // No frame has run since the upgrade, so the save must be made during that call and not at
        // the next periodic check.
        Assert.Equal(1, writes);

        boat.SceneObject.Destroy();
        RunFrames();
        // Both messages are ones that the saver could answer with a write; the count has to stay
        // at 1.
        Messages.Publish<OnFishingAttributesUpgradedMessage>();
        Messages.Publish<OnPuddleCleanerUnlockedMessage>();
        Assert.Equal(1, writes);
    }

    [Fact]
    public void A_bell_calls_the_boat_to_its_mooring_once_however_often_it_is_pressed_and_gives_Quendo_back()
    {
        var bell = Spawn(
            "{ extends: fishing/bell, position: [15, 0.8, -10], overrides: { Mooring: { position: [17, -0.8, -10] } } }"
        );
        var ringing = bell.RequireComponent<BoatTeleporterUI>();
        var balloon = bell.Transform.Find("Balloon/Canvas")!.RequireComponent<Canvas>();
        var calls = 0;
        ringing.OnCallABoat += () => calls++;
        Agent.Warp(new Vector3(15.5f, 0.8f, -11.5f));
        RunSeconds(0.5f);
        Assert.True(balloon.Enabled);

        // Three presses by two routes: two key taps and one direct call of the button's handler.
        // The later two come while the first call is still under way and must not raise
        // OnCallABoat again.
        Tap(Control.E);
        RunSeconds(0.3f);
        Tap(Control.E);
        ringing.OnBalloonButtonPressed();
        Assert.False(balloon.Enabled);
        RunUntil(() => !ringing.IsCalling, 6f);
        RunSeconds(0.6f);

        Assert.Equal(1, calls);
        var mooring = bell.Transform.Find("Mooring")!.Position;
        // Compared across the water only, leaving height out, with half a unit of tolerance.
        Assert.True(
            Vector2.Distance(boat.Transform.Position.XZ, mooring.XZ) < 0.5f,
            $"The boat is at {boat.Transform.Position}."
        );
        // Flattened so that the height between shore and water does not tilt the direction. A dot
        // product above 0.9 allows the bow to be about 25 degrees off.
        var away = Vector3.Normalize((boat.Transform.Position - Quendo.Position).Flat());
        Assert.True(Vector3.Dot(boat.Transform.Forward, away) > 0.9f, "The boat does not face away from Quendo.");
        Assert.False(balloon.Enabled);
        Assert.False(bell.Transform.Find("Ringer")!.SceneObject.IsActive);
        // The search includes inactive objects so that a visual left hidden is found and fails the
        // check, and the hierarchy test also catches one whose parent is off.
        Assert.True(
            Quendo.GetComponentInChildren<QuendoVisual>(includeInactive: true)!.SceneObject.IsActiveInHierarchy
        );
        Assert.True(Quendo.RequireComponent<KeepInSight>().IsActiveAndEnabled);
        Assert.True(AnswersKeys());
    }

    [Fact]
    public void A_bell_by_the_jetty_offers_no_call_while_Quendo_is_aboard_and_offers_it_again_once_he_has_landed()
    {
        // Its mooring lies out at sea, so that the boat at the jetty is elsewhere as far as the bell knows.
        var bell = Spawn(
            "{ extends: fishing/bell, position: [24, 0.8, -11], overrides: { Mooring: { position: [16, -0.8, -12] } } }"
        );
        var balloon = bell.Transform.Find("Balloon/Canvas")!.RequireComponent<Canvas>();
        RunSeconds(0.5f);
        Assert.True(balloon.Enabled);

        Hold(Control.D, until: () => Aboard, seconds: 6f);
        // The flag is set before the boat takes steering, so the keys below would be lost without
        // this wait.
        RunUntil(() => boat.Enabled, 2f);
        foreach (var steer in (Control[])[Control.S, Control.W])
        {
            // Out along the bell's reach, and in again.
            InputFeed.Press(steer);
            RunSeconds(0.6f);
            InputFeed.Release(steer);
            Assert.False(
                balloon.Enabled,
                $"The bell offers to call the boat to Quendo aboard it, at {boat.Transform.Position}."
            );
        }

        Hold(Control.A, until: () => !Aboard, seconds: 8f);
        RunSeconds(2f);
        Assert.True(balloon.Enabled);
    }

    [Fact]
    public void Landing_in_the_middle_of_boarding_lands_Quendo_and_Biscuit_once_and_leaves_no_jump_behind()
    {
        // Counts completed landings. Two figures land, yet the message has to come once for both.
        var landings = 0;
        Messages.Subscribe<OnLeaveBoatVisualTransitionCompleteMessage>(_ => landings++);
        var figures = (Transform[])[boat.Transform.Find("Hull/Quendo")!, boat.Transform.Find("Hull/Biscuit")!];
        Hold(Control.D, until: () => Aboard, seconds: 6f);
        // Just enough for boarding to begin, so the landing below cuts into jumps that are still
        // in the air.
        RunFrames();
        NavigationMesh.TryFindNearest(new Vector3(JettyEnd - 0.5f, 0.85f, -13f), 1f, out var jetty, AreaMask.Land);
        // Asks for the landing directly, since steering would only work once boarding was over.
        FishingService.TransitionToCharacter(jetty, boat.DelayJumpBoat);
        // Long enough for a jump left over from boarding to finish and show its figure in the hull
        // again, which the checks below would catch.
        RunSeconds(4f);

        Assert.Equal(1, landings);
        Assert.False(Aboard || FishingService.IsFollowerOnBoat);
        foreach (var figure in figures)
            Assert.False(figure.SceneObject.IsActive, $"{figure.Name} is still shown in the boat.");
        foreach (var landed in (Transform[])[Quendo, dog.Transform])
        {
            Assert.True(landed.SceneObject.IsActiveInHierarchy, $"{landed.Name} is hidden.");
            Assert.True(NavigationMesh.TryFindNearest(landed.Position, 0.3f, out _, AreaMask.Land));
        }
        Assert.True(AnswersKeys());
    }

    [Fact]
    public void The_boat_lies_a_wreck_that_nobody_boards_until_the_task_that_mends_it_is_finished()
    {
        // The task has to exist before the boat is spawned, because the boat shows itself as a
        // wreck while this task is unfinished. The constructor's boat came without it and is
        // replaced.
        var task = Spawn(
                """
                extends: story/tasks/delivery
                position: [8, 0.8, -22]
                components:
                  QuendoSaveTask: { saveUniqueId: mend-the-boat }
                  QuendoSaveUnlocker: { saveUniqueId: task-mend-the-boat }
                  InventoryTask: { requiredItems: 2 items/wood }
                  TaskInteractionRequester: { npcId: people/marisol }
                """
            )
            .RequireComponent<InventoryTask>();
        boat.SceneObject.Destroy();
        RunFrames();
        var wreck = Spawn("{ extends: fishing/boat, position: [27.6, 0, -13], rotation: 90 }").Transform;
        RunFrames(2);
        Assert.True(wreck.Find("Wreck")!.SceneObject.IsActive);
        Assert.False(wreck.Find("Hull")!.SceneObject.IsActive);

        // Pressed for a fixed time instead of through Hold, as here the boarding must fail to
        // happen.
        InputFeed.Press(Control.D);
        RunSeconds(4f);
        InputFeed.Release(Control.D);
        Assert.False(Aboard);

        // Takes the task through its stages in order without the two pieces of wood being
        // delivered.
        task.InternalUnlock();
        task.MarkReadyToFinish();
        task.RequestFinish();
        RunFrames();
        Assert.False(wreck.Find("Wreck")!.SceneObject.IsActive);
        // The failed attempt has moved the player, so the walk starts over from the constructor's
        // place.
        Agent.Warp(new Vector3(17f, 0.8f, -13f));
        RunSeconds(0.5f);
        Hold(Control.D, until: () => Aboard, seconds: 6f);
        Assert.Same(wreck, FishingService.BoatTransform);
    }

    /// <summary>
    /// Level and slowdown multiply. With speeds of 6 and 7 for the first two levels, the agent goes
    /// 6, then 3 at half speed, 3.5 after the upgrade and 7 once the factor is 1 again.
    /// </summary>
    [Fact]
    public void The_boat_sails_at_its_level_s_speed_slowed_while_the_cleaner_works_and_keeps_level_and_cleaner_when_saved()
    {
        var (agent, upgrader) = (boat.AgentController.Agent, boat.RequireComponent<FishingUpgrader>());
        Assert.Equal(upgrader.GetBoatSpeed(0), agent.Speed);
        Slow(0.5f);
        Assert.Equal(upgrader.GetBoatSpeed(0) * 0.5f, agent.Speed);
        upgrader.UpgradeLevel();
        boat.RequireComponent<PuddleSucker>().UnlockCleaner();
        // The factor must survive a change of level; setting the plain level speed here would end
        // the slowdown early.
        Assert.Equal(upgrader.GetBoatSpeed(1) * 0.5f, agent.Speed);
        Slow(1f);
        Assert.Equal(upgrader.GetBoatSpeed(1), agent.Speed);

        var saved = Assert.Single(Saves.Service!.GetSaveData<QuendoSaveData>()!.BoatsData);
        Assert.True(saved is { FishingUpgradeLevel: 1, IsPuddleSuckerUnlocked: true });
        boat.SceneObject.Destroy();
        RunFrames();
        var again = Spawn("{ extends: fishing/boat, position: [27.6, 0, -13], rotation: 90 }");
        var writes = 0;
        // Subscribed before the first frame, in which the entry is loaded. Applying a saved level
        // and cleaner must not count as a change that is written back.
        again.RequireComponent<QuendoSaveBoat>().OnSave += () => writes++;
        RunFrames();

        Assert.Equal(1, again.RequireComponent<FishingUpgrader>().CurrentLevel);
        Assert.True(again.RequireComponent<PuddleSucker>().IsUnlocked);
        Assert.Equal(upgrader.GetBoatSpeed(1), again.RequireComponent<BoatController>().AgentController.Agent.Speed);
        Assert.Equal(0, writes);
    }

    [Fact]
    public void The_camera_follows_the_boat_as_soon_as_Quendo_boards_and_him_again_only_once_both_have_landed()
    {
        Hold(Control.D, until: () => Aboard, seconds: 6f);
        Assert.True(FollowsBoat());
        RunSeconds(1f);

        InputFeed.Press(Control.A);
        RunUntil(() => !Aboard, 8f);
        InputFeed.Release(Control.A);
        // Quendo is on the boards by now, but Biscuit set off later.
        RunSeconds(0.62f);
        Assert.True(FollowsBoat());
        RunSeconds(0.3f);
        Assert.False(FollowsBoat());
    }

    /// <summary>
    /// Taken from the living boat, so it must be built before RestoreFrom destroys that boat. The
    /// id ties the entry to the boat spawned later, and both boarding flags are left at their
    /// defaults.
    /// </summary>
    private BoatSaveData Entry() =>
        new()
        {
            BoatId = boat.RequireComponent<QuendoSaveBoat>().BoatId,
            Position = boat.Transform.Position,
            Rotation = boat.Transform.Rotation,
        };

    /// <summary>The boat as a game loaded from that entry brings it back, and where the load put it.</summary>
    private (BoatController Boat, Vector3 Placed) RestoreFrom(BoatSaveData entry)
    {
        // The old boat has to be gone before the entry goes in, or it could still save over it.
        // OnLoad is hooked before the first frame, and its position is kept apart because the boat
        // may move afterwards; it stays zero if no load happens.
        boat.SceneObject.Destroy();
        RunFrames();
        Saves.Service!.GetSaveData<QuendoSaveData>()!.BoatsData = [entry];
        var restored = Spawn("{ extends: fishing/boat, position: [27.6, 0, -13], rotation: 90 }");
        var placed = Vector3.Zero;
        restored.RequireComponent<QuendoSaveBoat>().OnLoad += () => placed = restored.Transform.Position;
        RunFrames(2);
        return (restored.RequireComponent<BoatController>(), placed);
    }

    /// <summary>
    /// False when either camera is missing; otherwise the one with the higher priority is taken as
    /// the one in use.
    /// </summary>
    private static bool FollowsBoat() =>
        CameraService.ProjectCameraReferences is { BoatFollowCamera: { } boat, CharacterFollowCamera: { } character }
        && boat.Priority > character.Priority;

    private static void Slow(float factor) =>
        Messages.Publish<OnPuddleSpeedModifierRequestMessage>(request => request.SpeedModifier = factor);

    /// <summary>
    /// The frame in between lets the game see the key down, and the one after lets it see the key
    /// up, so that a second tap counts as a new press.
    /// </summary>
    private void Tap(Control key)
    {
        InputFeed.Press(key);
        RunFrames();
        InputFeed.Release(key);
        RunFrames();
    }

    /// <summary>
    /// The seconds are a limit, not a duration: the key is released as soon as the condition holds.
    /// </summary>
    private void Hold(Control key, Func<bool> until, float seconds)
    {
        InputFeed.Press(key);
        RunUntil(until, seconds);
        InputFeed.Release(key);
    }
}
