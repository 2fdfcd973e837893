/*
 * Tests the running of missions within one session and the counting rules of the mission kinds:
 * collecting, holding, handling, delivering, crafting and harvesting. A test launches one kind as
 * "first", changes the bag or publishes the messages that the game would, and reads progress,
 * maximum and eggs. CompleteMissionThroughSimulation is used where a skipped mission must still
 * complete and pay. The guide arrow is tested on the same scene, with the player moved by the
 * bag's transform.
 */
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Animals.Processors;
using QuendoMobile.Gameplay.Animals.Species.Chickens;
using QuendoMobile.Gameplay.Animals.Species.Cows;
using QuendoMobile.Gameplay.Animals.Species.Flocks;
using QuendoMobile.Gameplay.MissionSystem;
using Vornale.Engine.Navigation;
using Vornale.InventorySystem.Recipes;
using Vornale.LevelSystem;
using Vornale.MessageSystem;
using Vornale.Pools;
using Vornale.Services;
using Vornale.UniqueIds;

namespace QuendoMobile.Tests.Gameplay.MissionSystem;

public sealed class MissionsTests : MissionTest
{
    [Fact]
    public void A_mission_done_early_completes_in_its_turn_and_the_next_story_is_followed()
    {
        Launch(OneWood);
        Assert.True(Missions.StartStory("side", followStory: false));
        // Jam is what "second" wants while "first" is still current. It is counted with a warning,
        // but nothing is completed or paid until that mission's turn comes.
        Craft("jam");
        ExpectWarning("hasn't started");
        Assert.Equal(0, Eggs);

        var news = new List<string>();
        Messages.Subscribe<OnMissionStartedMessage>(message => news.Add($"start {message.Mission!.Id}"));
        Messages.Subscribe<OnMissionCompletedMessage>(message => news.Add($"done {message.Mission!.Id} {Eggs}"));
        Messages.Subscribe<OnMissionStoryCompletedMessage>(message => news.Add($"end {message.Story!.Id} {Eggs}"));
        Messages.Subscribe<OnMissionStoryFollowedMessage>(message => news.Add($"follow {message.Story!.Id} {Eggs}"));
        Give("wood");

        // The egg counts show when payment falls. "first" is announced before its egg is paid,
        // "second" completes as soon as it starts, the story ends with the 2 mission eggs, and its
        // 10 are there before "side" is followed.
        Assert.Equal(["done first 0", "start second", "done second 1", "end main 2", "follow side 12"], news);
        Assert.False(Missions.StartStory("main", followStory: true));
    }

    [Fact]
    public void After_a_restart_a_finished_storys_missions_count_nothing_and_an_unfinished_ones_count_ahead()
    {
        Launch(OneWood);
        Give("wood");
        Craft("jam");
        Assert.NotNull(Missions.GetCompletedStoryStateById("main"));

        Restart();
        var counted = Record<OnMissionUpdatedMessage, string>(message => message.Mission!.Id);
        // Wood and jam belong to the finished story and must move nothing. Only the rope counts,
        // for an errand that has not had its turn.
        Give("wood");
        Craft("jam");
        Craft("rope");

        Assert.Equal(["errand"], counted);
        ExpectWarning("hasn't started");
        // The expected warning has been taken out of the log by the line above, so this shows that
        // the finished story's missions did not warn as well.
        Assert.DoesNotContain(Logged, entry => entry.Text.Contains("hasn't started"));
    }

    [Fact]
    public void A_scene_load_holds_the_registration_timer_until_it_ends_even_in_failure()
    {
        BeforeRestore = () =>
        {
            // Two seconds pass between the start of the load and its failure without the missions
            // being initialized. Launch then waits for that to happen, which it can only do if the
            // error releases the timer as well.
            Messages.Publish<SceneLoadStartedMessage>();
            RunSeconds(2f);
            Assert.False(Service.RuntimeMissionsInitialized);
            Messages.Publish<SceneLoadErrorMessage>();
        };
        Launch(OneWood);

        Assert.Equal("first", Service.CurrentMission!.Id);
    }

    [Fact]
    public void A_spent_item_takes_nothing_from_the_other_rows_and_a_row_without_an_item_is_skipped()
    {
        // The 10 wood are the baseline. Taking 5 away puts the wood row below its start, which
        // counts as 0 and not as -5, so the 2 stones still read as 2. The row without an item adds
        // nothing to the maximum of 12 + 3.
        BeforeRestore = () => Give("wood", 10);
        Launch(
            "MissionCollectItem: { missionData: $, trackingResources: [12 items/wood, { amount: 2 }, 3 items/stone] }"
        );
        ExpectWarning("row without an item");

        Bag.Remove(ItemOf("wood"), 5);
        Give("stone", 2);
        Assert.Equal((2, 15), (First.CurrentProgress, First.ProgressMaxAmount));

        Give("wood", 5);
        First.CompleteMissionThroughSimulation();
        Assert.True(First.HasCompleted);
    }

    [Fact]
    public void Holding_falls_again_when_items_are_spent()
    {
        Launch("MissionInventoryItem: { missionData: $, trackingResources: [5 items/wood, 3 items/stone] }");
        Give("wood", 7);
        Give("stone");
        // A row counts no more than it asks for: 7 wood count as 5, and 1 stone makes 6. With 4
        // wood spent, 3 are left, and with the stone that makes 4.
        Assert.Equal(6, First.CurrentProgress);

        Bag.Remove(ItemOf("wood"), 4);
        Assert.Equal(4, First.CurrentProgress);
    }

    [Fact]
    public void Listed_species_share_one_counter()
    {
        Launch(
            "MissionHandleAnimal: { missionData: $, animalRequirementsToHandle: "
                + "[{ animalType: Sheep, requiredHandleCount: 1 }, { animalType: Cow, requiredHandleCount: 2 }] }"
        );
        foreach (var type in new[] { AnimalType.Sheep, AnimalType.Chicken, AnimalType.Sheep })
            Messages.Publish<OnAnimalHandledMessage>(message => message.AnimalType = type);

        // The maximum is the sum of the rows, 1 + 2. Two sheep give 2 although their own row asks
        // for 1, and the chicken is not listed.
        Assert.Equal((2, 3), (First.CurrentProgress, First.ProgressMaxAmount));
    }

    [Fact]
    public void Only_settled_animals_of_a_listed_species_are_delivered()
    {
        Launch(
            "MissionDeliverAnimal: { missionData: $, animalRequirementsToHandle: "
                + "[{ animalType: Sheep, requiredDeliveryCount: 2 }, { animalType: Cow, requiredDeliveryCount: 0 }] }"
        );
        // Handling an animal does not deliver it, and a message without an animal is passed over.
        // Of the two that settle, the chicken is not listed, while the cow counts 1 although its
        // row asks for 0 and adds nothing to the maximum of 2.
        Messages.Publish<OnAnimalHandledMessage>(message => message.AnimalType = AnimalType.Sheep);
        Messages.Publish<OnAnimalEnteredProcessorMessage>();
        Settle<Chicken>();
        Settle<Cow>();
        Assert.Equal((1, 2), (First.CurrentProgress, First.ProgressMaxAmount));

        Restart();
        // The sheep makes the second delivery, so the mission ends only if the first one was
        // carried over the restart.
        Settle<Sheep>();
        Assert.Equal(1, Eggs);

        // Spawns a new animal for each message, so every call stands for a different animal.
        static void Settle<T>()
            where T : AnimalEntity, new() =>
            Messages.Publish<OnAnimalEnteredProcessorMessage>(message => message.Animal = Spawn<T>());
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 6)]
    public void A_delivery_counts_the_ingredients_used_up_at_its_station(bool specifyStation, int expected)
    {
        Launch(
            "MissionCraftTradeItem: { missionData: $, requirementMode: Deliver, requiredItemsToDeliver: 7 items/wood, "
                + "requiredItemsToReceive: items/plank, craftingStationUniqueId: player/quendo, "
                + $"specifyCraftingStation: {(specifyStation ? "true" : "false")} }}"
        );
        var own = AssetCatalog.Load<NpcUniqueId>("player/quendo");
        // Neither the finished plank, the crafted wood nor the stone used up is a delivery of
        // wood, so all three leave the progress at 0.
        Craft("plank");
        Craft("wood");
        Consume("stone", own);
        // Each station uses up 2 wood. With the station specified only the player's own counts,
        // which gives 2; otherwise all three count, the message without a station included, which
        // gives 6.
        foreach (
            var station in new[]
            {
                own,
                new NpcUniqueId { Id = "smith" },
                null,
            }
        )
            Consume("wood", station);
        Assert.Equal(expected, First.CurrentProgress);

        First.CompleteMissionThroughSimulation();
        // The messages never touched the bag, so the 7 wood in it come from the skip, which hands
        // over the full amount despite the progress already made.
        Assert.Equal((1, 7), (Eggs, Bag.GetAmountOf("wood")));

        static void Consume(string id, UniqueId? station) =>
            Messages.Publish<OnIngredientConsumedMessage>(message =>
            {
                (message.IngredientItem, message.ConsumedAmount) = (ItemOf(id), 2);
                message.CraftingStationId = station;
            });
    }

    [Fact]
    public void The_arrow_leads_through_a_group_and_hides_close_to_its_target()
    {
        Launch("MissionHarvest: { missionData: $, requirementMode: HarvestableSourceGroups, sourceGroups: /Grove }");
        // The arrow hangs under the player and moves with them. Tree 1 is only 2 units away at
        // first, so the visual stays hidden.
        var arrow = AssetCatalog.Load<ObjectTemplate>("player/guide-arrow").Instantiate(Bag.Transform).Transform;
        var visual = arrow.Find("Visual")!.SceneObject;
        RunFrames(3);
        Assert.False(visual.IsActive);

        // With tree 1 counted, the next target is tree 2 at X = 4, far enough for the arrow to
        // show and straight along the X axis from the player.
        Tree(1).ForceDeplete();
        RunSeconds(2f);
        Assert.True(visual.IsActive);
        Assert.Equal(1f, arrow.Forward.X, 0.01f);

        First.CompleteMissionThroughSimulation();
        RunFrames();
        Assert.Equal((1, false), (Eggs, visual.IsActive));
    }

    [Fact]
    public void A_skipped_harvest_brings_the_player_what_working_its_sources_to_nothing_drops()
    {
        Launch(
            "MissionHarvest: { missionData: $, requirementMode: SourceType, sourceTypes: [{ source: items/source-fig-seed-pod, requiredAmount: 1 }] }"
        );
        // A skip works on a source that is there, so the pod has to be spawned before it.
        Spawn("extends: sources/fig-seed-pod\ncomponents: { QuendoSaveHarvestable: { saveUniqueId: pod } }");
        RunFrames();

        First.CompleteMissionThroughSimulation();
        // The drops need time to reach the bag. The seed in it shows that the skip really worked
        // the source and did not just mark the mission as done.
        RunSeconds(3f);
        Assert.Equal((true, 1), (First.HasCompleted, Bag.GetAmountOf("fig-seed")));
    }

    [Fact]
    public void The_arrow_leads_round_the_bends_of_the_way_and_never_over_open_water()
    {
        // The ground is in place before Launch so that the arrow has a way to follow. Trees 1 and
        // 2 are depleted below, which leaves tree 3 at (6, 0), across the bay from the player.
        Spawn<BentWay>();
        Launch("MissionHarvest: { missionData: $, requirementMode: HarvestableSourceGroups, sourceGroups: /Grove }");
        var arrow = AssetCatalog.Load<ObjectTemplate>("player/guide-arrow").Instantiate(Bag.Transform).Transform;
        Tree(1).ForceDeplete();
        Tree(2).ForceDeplete();

        // Each time it heads for the next corner of the shore, and then for the tree itself.
        foreach (var (from, corner) in new[] { (At(0, 0), At(1, 4)), (At(0, 5), At(5, 4)), (At(6, 5), At(6, 0)) })
        {
            Bag.Transform.Position = from;
            RunSeconds(1f);
            // The direction is compared as a unit vector, since only the heading matters. A
            // straight line from (0, 0) to the tree would run along X, over the water.
            Near.Equal(Vector3.Normalize(corner - from), arrow.Forward, 0.02f);
            // Whatever the arrow points at must be reachable in a straight walk, so it may not aim
            // past a corner.
            Assert.True(
                NavigationMesh.CanWalkStraight(from, arrow.RequireComponent<RotateArrowToMission>().PointedAt!.Value)
            );
        }

        // Hidden, as under a screen, it stays where it was: what it pointed at from there is no longer the way.
        arrow.SceneObject.SetActive(false);
        Bag.Transform.Position = At(0, 0);
        RunSeconds(1f);
        Assert.Null(arrow.RequireComponent<RotateArrowToMission>().PointedAt);
    }

    // The drops that a source lets go come from the pool.
    protected override IEnumerable<BaseServiceSettings> OtherServices() => [new PoolServiceSettings { Priority = 30 }];

    private static Vector3 At(float x, float z) => new(x, 0f, z);

    /// <summary>Ground that leads north, east and back south round a bay, from the player to the third tree.</summary>
    private sealed class BentWay : NavigationGround
    {
        /// <summary>
        /// Two arms, X from -1 to 1 and from 5 to 7, are joined by a strip with Z from 4 to 6. The
        /// gap between them is the bay, so the way bends at (1, 4) and (5, 4), the corners used in
        /// the test.
        /// </summary>
        protected override IEnumerable<GroundPatch> Patches() =>
            [
                new(
                    NavigationArea.Walkable,
                    [
                        [new(-1, -1), new(1, -1), new(1, 4), new(5, 4), new(5, -1), new(7, -1), new(7, 6), new(-1, 6)],
                    ],
                    _ => 0f
                ),
            ];
    }
}
