/*
 * Tests fishing from the boat: schools that fill and refill, rods and lines, upgrades, and the
 * pump that clears blighted puddles. The constructor sets the boat on open water and declares the
 * player aboard through FishingService, so no test has to walk or board. A test then usually loads
 * a school with School, gives the player a rod through Pockets, moves the boat with SailTo and
 * lets time run until fish are hooked or caught. Where only the school's answer matters, Catch
 * publishes the capture message without any rod. Results are read from the school, the boat's
 * rods, the inventory and recorded messages.
 */
using QuendoMobile.Core.Saving;
using QuendoMobile.Gameplay.Animals.Species.Schools;
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.Fishing.Rods;
using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.Gameplay.Puddle;
using QuendoMobile.Tests.Gameplay.Player;
using Vornale.DebugOptions;
using Vornale.Engine.Navigation;
using Vornale.Engine.Rendering;
using Vornale.Engine.Rendering.Models;
using Vornale.Engine.Rendering.Particles;
using Vornale.Engine.Rendering.Quads;
using Vornale.InventorySystem.Inventories;
using Vornale.MessageSystem;
using Vornale.SaveSystem;

namespace QuendoMobile.Tests.Gameplay.Fishing;

/// <summary>Open water east of the test ground, with the game's boat on it and the player aboard.</summary>
public sealed class FishingTests : PlayerTest
{
    /// <summary>
    /// Twenty units east of where the boat starts, which keeps the fish out of reach until a test
    /// sails there.
    /// </summary>
    private static readonly Vector3 SchoolAt = new(50f, 0f, -13f);
    private static readonly Color Blue = new(0f, 0f, 1f);
    private static readonly Color Yellow = new(1f, 0.92f, 0.016f);
    private static readonly Color Red = new(1f, 0f, 0f);

    private readonly BoatController boat;

    public FishingTests()
    {
        Spawn("{ position: [55, 0, -13], components: { NavigationSea: { size: [70, 70] } } }");
        boat = Spawn("{ extends: fishing/boat, position: [30, 0, -13], rotation: 90 }")
            .RequireComponent<BoatController>();
        RunFrames(2);
        // The flag alone puts the player aboard, and the frame after it lets the boat take that in
        // before a test begins.
        FishingService.SetBoatState(isPlayerOnBoat: true, isFollowerOnBoat: false);
        RunFrames();
    }

    /// <summary>
    /// Rods and the pump take effect by being in this inventory, and caught fish end up here as
    /// well.
    /// </summary>
    private static Inventory Pockets => PlayerFinder.PlayerInventory!;

    private Fisher Rods => boat.Fisher!;

    [Fact]
    public void A_school_fills_with_its_fish_which_grow_in_before_they_swim_and_keep_to_the_sea()
    {
        var school = School("items/source-sardine", fish: 4);
        RunFrames();
        Assert.Equal(4, school.CurrentFish.Count);
        // A fish that is still growing in has its navigation agent off; three seconds later it
        // must be full size, wandering and within 0.2 of the sea.
        Assert.All(school.CurrentFish, fish => Assert.False(fish.NavMeshAgent.Enabled));

        RunSeconds(3f);
        Assert.All(
            school.CurrentFish,
            fish =>
            {
                Assert.True(fish.NavMeshAgent.Enabled);
                Near.Equal(Vector3.One, fish.Transform.LocalScale);
                Assert.Equal("Wandering", fish.CurrentStateName);
                Assert.True(NavigationMesh.TryFindNearest(fish.Transform.Position, 0.2f, out _, AreaMask.Ocean));
            }
        );
    }

    [Fact]
    public void The_boat_lands_a_fish_with_a_rod_and_the_school_refills_to_its_size_and_no_further()
    {
        var school = School("items/source-sardine", fish: 2);
        RunSeconds(2f);
        var captured = Record<OnFishCapturedMessage, Fish?>(message => message.Fish);
        // The upgrade adds a second line and widens the reach, so the whole school is within range
        // and only the missing rod can explain the empty catch below.
        boat.RequireComponent<FishingUpgrader>().UpgradeLevel();
        SailTo(SchoolAt);
        RunSeconds(4f);
        Assert.Empty(captured);

        Pockets.Add(ItemOf("cane-rod"), 1);
        RunUntil(() => captured.Count > 0, 20f);
        // With two lines, both fish may land at the same moment, so the sardines are compared with
        // the number of captures and not with 1.
        Assert.Equal(captured.Count, Pockets.GetAmountOf("sardine"));
        Assert.True(Rods.FishingRods.All(rod => rod.IsEmpty));
        var landed = captured[0]!;
        Assert.DoesNotContain(landed, school.CurrentFish);

        // The boat sails off so that nothing more is caught; both the refill and the fish itself then come back.
        SailTo(new Vector3(30f, 0f, -13f));
        RunSeconds(8f);
        Assert.Equal(2, school.CurrentFish.Count);
        // Inactive fish are counted too, so a caught fish left hidden beside its replacement would
        // make this three.
        Assert.Equal(2, school.GetComponentsInChildren<Fish>(includeInactive: true).Count);
        Assert.All(school.CurrentFish, fish => Assert.True(fish.SceneObject.IsActive));
    }

    /// <summary>
    /// Refills come 1.5 seconds after a catch. Counting from the first catch: the fish returns at
    /// 0.5 and is caught again, the first refill spawns at 1.5, and the second, due at 2.0, is
    /// still open when the fish comes home at 1.6 to a full school. It is therefore kept waiting,
    /// and takes that place at 2.0 once the other fish has been caught.
    /// </summary>
    [Fact]
    public void A_fish_that_comes_home_to_a_full_school_fills_the_next_gap_or_is_gone()
    {
        var school = School("items/source-sardine", fish: 1);
        RunSeconds(2f);
        var first = Assert.Single(school.CurrentFish);
        Catch(first);
        RunSeconds(0.5f);
        // Accepted although its refill is still pending, because the school of one is empty at
        // this moment.
        Assert.True(school.TryTakeBack(first));
        Catch(first);

        // The first catch's refill takes the place; the second one's is still due when the fish comes home.
        RunSeconds(1.1f);
        var refill = Assert.Single(school.CurrentFish);
        Assert.NotSame(first, refill);
        // Refused for now but not destroyed, since one refill is still due.
        Assert.False(school.TryTakeBack(first));
        Catch(refill);
        RunSeconds(0.5f);
        Assert.Same(first, Assert.Single(school.CurrentFish));
        Assert.True(first.SceneObject.IsActive);
        // Two in all: the fish that came back, and the refill just caught, which is hidden.
        Assert.Equal(2, school.GetComponentsInChildren<Fish>(includeInactive: true).Count);
        RunFrames();
        Assert.Equal("Wandering", first.CurrentStateName);

        // With no refill due, one that finds no room is gone at once.
        RunSeconds(1.1f);
        Assert.False(school.TryTakeBack(refill));
        RunFrames();
        Assert.False(refill.IsAlive);
        Assert.Same(first, Assert.Single(school.GetComponentsInChildren<Fish>(includeInactive: true)));
    }

    [Fact]
    public void A_catch_throws_up_a_splash_where_the_fish_was_which_is_unseen_again_a_second_later()
    {
        var school = School("items/source-sardine", fish: 1);
        var splash = school.Transform.Find("Splash")!.RequireComponent<ParticleEmitter>();
        RunSeconds(2f);
        // Switched on with the school, it threw a burst of its own, which nobody saw.
        Assert.Equal(0f, splash.StartColor.A);

        var fish = school.CurrentFish[0];
        Catch(fish);
        // Checked before a frame has run, so the splash must be moved within the publish call.
        Near.Equal(fish.Transform.Position, splash.Transform.Position);
        RunFrames();
        Assert.Equal(1f, splash.StartColor.A);
        Assert.True(splash.IsPlaying);

        // Brackets the end of the splash: still opaque after 0.9 seconds, fully clear after 1.1.
        RunSeconds(0.9f);
        Assert.Equal(1f, splash.StartColor.A);
        RunSeconds(0.2f);
        Assert.Equal(0f, splash.StartColor.A);
    }

    [Fact]
    public void A_school_whose_fish_has_no_template_or_that_is_gone_before_its_fish_has_loaded_spawns_none()
    {
        // Two sources that give no fish for different reasons: one names no template at all, the
        // other names one by reference, which has to be loaded first.
        AddContent(
            "test/fish.asset.yaml",
            """
            type: Source
            assets:
              shapeless: { id: shapeless }
              far-off: { id: far-off, useTemplateReference: true, templateReference: fishing/fish/sardine }
            """
        );
        var spawned = Record<OnFishSpawnedMessage, Fish?>(message => message.Fish);
        var shapeless = School("test/shapeless", fish: 2);
        RunFrames(2);
        Assert.Empty(shapeless.CurrentFish);
        // The first school has to be gone before the next is loaded, because School expects to
        // find exactly one.
        shapeless.SceneObject.Destroy();
        RunFrames();

        var gone = School("test/far-off", fish: 2);
        // Destroyed before any frame has run. The three frames that follow let the load finish and
        // show that it no longer spawns into a school that is gone.
        gone.SceneObject.Destroy();
        RunFrames(3);
        Assert.Empty(spawned);
        Assert.Empty(Scenes.FindAll<Fish>(includeInactive: true));
    }

    [Fact]
    public void A_hooked_fish_taken_out_of_the_water_lets_go_of_its_rod_and_takes_one_again_when_it_is_back()
    {
        var school = School("items/source-snapper", fish: 1);
        RunSeconds(2f);
        Pockets.Add(ItemOf("copper-rod"), 1);
        SailTo(SchoolAt);
        var rod = Rods.FishingRods[0];
        RunUntil(() => !rod.IsEmpty, 4f);
        var fish = rod.CurrentFish!;

        // Switching the fish off must free the rod at once, before the next frame.
        fish.SceneObject.SetActive(false);
        Assert.True(rod.IsEmpty);
        RunFrames();
        fish.SceneObject.SetActive(true);
        // The school has a single fish and the boat has not moved, so the same fish has to be
        // hooked again.
        RunUntil(() => rod.CurrentFish == fish, 1f);

        fish.SceneObject.Destroy();
        RunFrames(2);
        Assert.True(rod.IsEmpty);
        // A rod that still held the destroyed fish would block the next one.
        Assert.True(FishingService.CanStartFishing());
    }

    [Fact]
    public void A_fish_with_no_look_of_its_own_hangs_on_the_line_by_its_own_place()
    {
        // Without a separate look to follow, the line has to fall back on the fish's own
        // transform.
        var fish = Spawn(
                "{ extends: fishing/fish/sardine, position: [37, 0, -13], components: { Fish: { fishTransform: null } } }"
            )
            .RequireComponent<Fish>();
        Pockets.Add(ItemOf("cane-rod"), 1);
        RunFrames();
        // Hooked by hand, so neither the boat's reach nor the time a bite takes plays a part.
        Rods.FishingRods[0].CurrentFish = fish;
        RunFrames(2);

        var line = Assert.Single(LinesAboard());
        Assert.True(line.SceneObject.IsActive);
        // The hull rides the waves after the line is drawn, so only where it lies across the water is compared.
        Near.Equal(fish.Transform.Position.XZ, line.Transform.ToWorldPoint(line.Points[1]).XZ, 0.05f);
    }

    [Fact]
    public void Testers_get_the_first_rod_for_a_school_from_the_debug_panel_while_the_school_is_there()
    {
        var school = School("items/source-snapper", fish: 1);
        var fitted = Record<OnFishingEnabledChangedMessage, bool>(message => message.IsEnabled);
        // The option carries the name of the school's scene object. A snapper cannot be caught
        // with the cane rod, so the rod it gives is the copper one.
        var option = DebugPanel.Options.OfType<ActionOption>().Single(option => option.Name == "Add a rod for School");
        Assert.Equal("Fishing", option.Category);

        option.Invoke();
        Assert.Equal(1, Pockets.GetAmountOf("copper-rod"));
        // One entry that is true: fishing was enabled once, during the call, without a frame in
        // between.
        Assert.Equal([true], fitted);

        school.SceneObject.Destroy();
        RunFrames();
        Assert.DoesNotContain(option, DebugPanel.Options);
    }

    [Fact]
    public void A_school_s_guides_ring_its_home_in_blue_and_its_flight_in_yellow_and_both_in_red_once_it_found_no_sea()
    {
        // Inside this test the constant hides the School helper, as both schools are spawned
        // directly, one at sea and one on land.
        const string School =
            "FishSchoolArea: { fishSource: items/source-sardine, idleRadius: 2, fleeingRadius: 2.5, drawGuides: true }";
        var atSea = Spawn($"{{ position: [50, 0, -13], components: {{ {School} }} }}")
            .RequireComponent<FishSchoolArea>();
        var ashore = Spawn($"{{ position: [0, 0.8, -13], components: {{ {School} }} }}")
            .RequireComponent<FishSchoolArea>();
        // Drawn before it has started, as for a picture of the scene, it knows nothing of the sea yet.
        Assert.Equal([(Blue, 2f), (Yellow, 2.5f)], Rings(ashore));

        // The first frame lets both schools look for the sea. The one on land logs the error and
        // turns its guides red, with the outer ring fainter at an alpha of 0.3.
        RunFrames();
        ExpectError("has no Ocean NavMesh coverage");
        Assert.Equal([(Blue, 2f), (Yellow, 2.5f)], Rings(atSea));
        Assert.Equal([(Red, 2f), (Red with { A = 0.3f }, 2.5f)], Rings(ashore));

        static List<(Color, float)> Rings(FishSchoolArea school)
        {
            // The guides are drawn under an object made for the purpose, and each ring's radius is
            // read back as the distance from the school to a line's first point. Rounding to two
            // decimals lets pieces of one ring merge in Distinct, and the order of the result is
            // the order of drawing.
            var holder = new SceneObject("Guides");
            ((IHasGuides)school).DrawGuides(new Guides(holder.Transform));
            var rings = holder
                .GetComponentsInChildren<LineRenderer>()
                .Select(line =>
                    (
                        line.Color,
                        MathF.Round(
                            Vector3.Distance(school.Transform.Position, line.Transform.ToWorldPoint(line.Points[0])),
                            2
                        )
                    )
                )
                .Distinct()
                .ToList();
            holder.Destroy();
            return rings;
        }
    }

    [Fact]
    public void A_piece_of_blight_called_back_while_it_drifts_off_grows_back_where_it_lay_and_stays()
    {
        var piece = Spawn(
            "{ extends: fishing/puddles/blight, position: [40, 0, -13], components: { QuendoSaveHarvestable: { saveUniqueId: test-puddle } } }"
        )
            .Transform.Find("PRF_Puddle_Visual/Piece 1")!;
        // Kept before the cleaning starts, as the place and size to return to.
        var (lay, size) = (piece.LocalPosition, piece.LocalScale);
        var cleaning = piece.RequireComponent<PuddlePiece>();
        RunFrames();

        cleaning.TriggerDespawn();
        RunSeconds(0.5f);
        // Makes sure the piece is on its way, both smaller and moved, so that the call below
        // really interrupts something.
        Assert.True(piece.LocalScale.X < size.X * 0.9f && piece.LocalPosition != lay);
        cleaning.ForceRespawn();
        // Waits well past the drift, so a despawn that was not cancelled would have time to hide
        // the piece again.
        RunSeconds(2.5f);
        Assert.True(piece.SceneObject.IsActive && cleaning.IsActive);
        Near.Equal(size, piece.LocalScale);
        Near.Equal(lay, piece.LocalPosition);
    }

    [Fact]
    public void The_rod_aboard_is_the_one_owned_and_each_hooked_fish_hangs_on_a_line_from_its_tip()
    {
        var school = School("items/source-sardine", fish: 2);
        RunSeconds(2f);
        var rodRest = boat.Transform.Find("Hull/Rod Rest")!.SceneObject;
        Assert.False(rodRest.IsActive);

        Pockets.Add(ItemOf("copper-rod"), 1);
        RunFrames(2);
        Assert.True(rodRest.IsActive);
        var rod = Assert.Single(rodRest.GetComponentsInChildren<FishingRodVisual>());
        Assert.Equal("fishing/copper-rod", rod.RequireComponent<ModelView>().Model.Key);

        boat.RequireComponent<FishingUpgrader>().UpgradeLevel();
        RunFrames();
        var lines = LinesAboard();
        // One line for each rod slot, two after the upgrade, although only one rod is owned and
        // shown.
        Assert.Equal(2, lines.Count);
        Assert.All(lines, line => Assert.False(line.SceneObject.IsActive));

        var hooked = school.CurrentFish[0];
        Rods.FishingRods[1].CurrentFish = hooked;
        RunFrames(2);
        Assert.Equal([false, true], lines.ConvertAll(line => line.SceneObject.IsActive));
        var shown = lines[1];
        Near.Equal(rod.FishingLinePoint.Position, shown.Transform.Position, 0.05f);
        // The fish leaps on the line as it is drawn, so only where it lies across the water is compared.
        Near.Equal(hooked.FishTransform.Position.XZ, shown.Transform.ToWorldPoint(shown.Points[1]).XZ, 0.3f);
        Assert.True(rod.Animator!.GetBool("Fishing"));

        // Emptying the slot must hide its line and end the rod's fishing animation.
        Rods.FishingRods[1].CurrentFish = null;
        RunFrames();
        Assert.All(lines, line => Assert.False(line.SceneObject.IsActive));
        Assert.False(rod.Animator.GetBool("Fishing"));
    }

    /// <summary>
    /// Each case pairs a fish with a rod that is one the player owns but that is not good enough
    /// for it.
    /// </summary>
    [Theory]
    [InlineData("source-snapper", "cane-rod")]
    [InlineData("source-moonfish", "copper-rod")]
    public void A_fish_that_needs_a_better_rod_is_never_caught_and_each_fish_says_which_rod_every_two_seconds(
        string source,
        string rod
    )
    {
        School($"items/{source}", fish: 2);
        RunSeconds(2f);
        Pockets.Add(ItemOf(rod), 1);
        var told = Record<OnMissingToolMessage, string>(message =>
            $"{message.Kind}: {string.Join(", ", message.RequiredToolTypes)}"
        );
        var captured = Record<OnFishCapturedMessage, bool>(message => message.Success);
        boat.RequireComponent<FishingUpgrader>().UpgradeLevel();
        SailTo(SchoolAt);
        RunSeconds(5f);

        Assert.Empty(captured);
        // Two fish that each speak every two seconds give up to six notices in five seconds, at
        // about 0, 2 and 4. The range leaves room for a fish that is late by one.
        Assert.InRange(told.Count, 4, 6);
        Assert.All(told, notice => Assert.Equal("WrongToolOfType: FishingRod", notice));
    }

    /// <summary>
    /// The levels run from 0 to 2 with one, two and three rods, and the reach grows from 4.5 to 6
    /// on the first step. The third upgrade asks for level 3, logs an error and leaves the level at
    /// 2.
    /// </summary>
    [Fact]
    public void An_upgrade_widens_the_reach_and_adds_a_rod_and_a_level_past_the_last_is_refused()
    {
        var upgrader = boat.RequireComponent<FishingUpgrader>();
        var area = boat.FishingAreaCollider!.Transform;
        Assert.Single(Rods.FishingRods);
        Assert.Equal(4.5f, area.LocalScale.X);

        upgrader.UpgradeLevel();
        Assert.Equal(2, Rods.FishingRods.Count);
        Assert.Equal(6f, area.LocalScale.X);

        upgrader.UpgradeLevel();
        Assert.Equal(3, Rods.FishingRods.Count);
        upgrader.UpgradeLevel();
        ExpectError("Invalid fishing attributes level: 3");
        Assert.Equal(2, upgrader.CurrentLevel);
    }

    /// <summary>
    /// The puddle is loaded as the school's blocker, so the school stays inactive until the puddle
    /// is gone. The boat sucks only with the pump owned, and at half speed, 3 instead of 6, while
    /// it does.
    /// </summary>
    [Fact]
    public void The_pump_cleans_a_puddle_piece_by_piece_and_frees_the_school_behind_it()
    {
        var school = School(
            "items/source-sardine",
            fish: 2,
            blockers: "puddleBlockers: ../Blighted Puddle",
            others: "- { name: Blighted Puddle, template: fishing/puddles/blight, position: [40, 0, -13], components: { QuendoSaveHarvestable: { saveUniqueId: test-puddle } } }"
        );
        var puddle = Scenes.FindAll<PuddleController>().Single();
        var sucker = boat.Sucker!;
        RunSeconds(2f);
        Assert.False(school.SceneObject.IsActive);

        // Three units from the puddle, which is close enough to be in range; without the pump its
        // health must stay full.
        SailTo(new Vector3(37f, 0f, -13f));
        RunSeconds(2f);
        Assert.Contains(puddle, sucker.PuddlesInRange);
        Assert.False(sucker.IsSucking || puddle.HarvestableSource!.CurrentHealth < puddle.HarvestableSource.MaxHealth);

        // A puddle already in reach when the pump arrives waits until it comes within reach again.
        Pockets.Add(ItemOf("blight-pump"), 1);
        RunFrames();
        Assert.True(sucker.IsUnlocked);
        Assert.False(sucker.IsSucking);
        // Ten units off, out of range, so that the return counts as a fresh arrival.
        SailTo(new Vector3(30f, 0f, -13f));
        RunSeconds(2f);
        SailTo(new Vector3(37f, 0f, -13f));
        RunUntil(() => sucker.IsSucking, 4f);
        Assert.Equal(3f, boat.AgentController.Agent.Speed);

        RunUntil(() => puddle.HarvestableSource!.IsDepleted, 12f);
        Assert.False(sucker.IsSucking);
        Assert.Equal(6f, boat.AgentController.Agent.Speed);
        // The pump stops and the speed returns as soon as the puddle is depleted, but the puddle
        // itself needs longer to vanish and free the school.
        RunSeconds(2f);
        Assert.False(puddle.IsActive);
        Assert.True(school.SceneObject.IsActive);
    }

    [Fact]
    public void A_boat_from_the_save_keeps_its_fishing_level_and_its_pump()
    {
        // Changes both saved values away from their defaults of level 0 and no pump, so neither
        // can be right on the new boat by chance.
        boat.RequireComponent<FishingUpgrader>().UpgradeLevel();
        Pockets.Add(ItemOf("blight-pump"), 1);
        RunFrames();
        var saved = Saves.Service!.GetSaveData<QuendoSaveData>()!.BoatsData.Single();
        Assert.Equal((1, true), (saved.FishingUpgradeLevel, saved.IsPuddleSuckerUnlocked));

        boat.SceneObject.Destroy();
        RunFrames();
        var again = Spawn("{ extends: fishing/boat, position: [30, 0, -13], rotation: 90 }")
            .RequireComponent<BoatController>();
        RunFrames(2);
        Assert.Equal(1, again.RequireComponent<FishingUpgrader>().CurrentLevel);
        Assert.Equal(2, again.Fisher!.FishingRods.Count);
        // The level has to be applied and not just stored: two rods and a speed of 7 are what
        // level 1 gives.
        Assert.Equal(7f, again.AgentController.Agent.Speed);
        Assert.True(again.Sucker!.IsUnlocked);

        // A level that the boat does not have is a damaged save, and changes nothing.
        var record = Saves.Service!.GetSaveData<QuendoSaveData>()!;
        record.BoatsData[0] = record.BoatsData[0] with { FishingUpgradeLevel = 7 };
        again.SceneObject.Destroy();
        RunFrames();
        var third = Spawn("{ extends: fishing/boat, position: [30, 0, -13], rotation: 90 }")
            .RequireComponent<BoatController>();
        RunFrames(2);
        ExpectWarning("BoatsData[0].FishingUpgradeLevel: left out 7");
        Assert.Equal(0, third.RequireComponent<FishingUpgrader>().CurrentLevel);
    }

    /// <summary>
    /// Stands for a successful catch. The school opens a gap and the fish leaves the water, but no
    /// rod is used. The fish is handed to the static lambda as an argument because such a lambda
    /// can't capture it.
    /// </summary>
    private static void Catch(Fish fish) =>
        Messages.Publish<OnFishCapturedMessage, Fish>(
            fish,
            static (message, fish) => (message.Fish, message.Success) = (fish, true)
        );

    /// <summary>A school that flees within the boat's reach, so that a boat at its heart can catch every fish.</summary>
    private FishSchoolArea School(string source, int fish, string blockers = "", string others = "")
    {
        // The two dollar signs leave single braces to the YAML and use double ones for inserted
        // values. The blockers text becomes a field of the school, and the others text becomes a
        // sibling of it under Sea, which is why a blocker is named by a path that starts with two
        // dots.
        LoadScene(
            $$"""
            objects:
              - name: Sea
                children:
                  - name: School
                    position: [{{SchoolAt.X}}, 0, {{SchoolAt.Z}}]
                    components:
                      FishSchoolArea:
                        fishSource: {{source}}
                        fishQuantity: {{fish}}
                        idleRadius: 2
                        fleeingRadius: 2.5
                        respawnTime: 1.5
                        playerMaxDistance: 60
                        splashVfx: Splash
                        {{blockers}}
                    children: [{ name: Splash, template: fishing/splash }]
                  {{others}}
            """
        );
        // A blocked school is inactive from the start and would be missed without includeInactive.
        // Single also fails the test if an earlier school is still there.
        return Scenes.FindAll<FishSchoolArea>(includeInactive: true).Single();
    }

    /// <summary>The copies of the boat's line, without the line that they are copied from.</summary>
    private List<LineRenderer> LinesAboard() =>
        [.. boat.Transform.Find("Hull")!.GetComponentsInChildren<LineRenderer>(includeInactive: true).Skip(1)];

    /// <summary>Puts the boat there at once.</summary>
    private void SailTo(Vector3 point)
    {
        // A warp skips the voyage, and the frame after it lets the boat's surroundings be worked
        // out from the new place before the test goes on.
        boat.AgentController.Agent.Warp(point);
        RunFrames();
    }
}
