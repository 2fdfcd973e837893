/*
 * Builds the small game that the mission tests play in. Launch starts the services with two
 * stories, loads a scene with one object per mission, and returns once the runtime missions are
 * initialized. Restart saves, reboots and repeats the same launch, so a test can compare the state
 * before and after. The other members give short access to the running services and publish what a
 * player's deeds would. They read the current services at each use, so they work only after
 * Launch, and objects kept from before a Restart belong to the old run.
 */
using QuendoMobile.Core.Saving;
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Data;
using QuendoMobile.Gameplay.MissionSystem.Saving;
using QuendoMobile.Gameplay.Player;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.InventorySystem.Recipes;
using Vornale.MessageSystem;
using Vornale.Services;

namespace QuendoMobile.Tests.Gameplay.MissionSystem;

/// <summary>
/// A small saved game. Story "main" has the missions "first" and "second", story "side" has "errand"; each mission pays
/// one egg, and each story ten. A test writes the first mission's component. The others ask for a jam, and for a rope.
/// </summary>
public abstract class MissionTest : SavingTest
{
    /// <summary>
    /// The $ is replaced by the mission's data when the scene text is built. One wood completes the
    /// mission, which makes this the shortest way past "first".
    /// </summary>
    protected const string OneWood = "MissionInventoryItem: { missionData: $, trackingResources: items/wood }";

    /// <summary>
    /// Holds the last launch with its arguments for Restart to repeat. Until Launch has run it does
    /// nothing, so Restart must come after it.
    /// </summary>
    private Action launch = () => { };

    /// <summary>
    /// The item and asset lookups used by the helpers need the game's content, so it is switched on
    /// before a test body runs.
    /// </summary>
    protected MissionTest() => UseGameContent();

    protected static Missions Service => Missions.Service!;

    protected static Inventory Bag => PlayerFinder.PlayerInventory!;

    protected static long Eggs => Bag.GetAmountOf("egg");

    protected static QuendoSaveData SaveRecord => Saves.GetSaveData<QuendoSaveData>()!;

    /// <summary>
    /// Goes by the place in the story and not by what is current, so it still answers after
    /// "second" has begun.
    /// </summary>
    protected static BaseRuntimeMission First => Service.GetRuntimeMissionForMission(Service.MissionCollection[0])!;

    /// <summary>
    /// Replaced on each launch. Tree searches it anew on every call and so finds the trees of the
    /// running scene, not those from before a restart.
    /// </summary>
    protected Scene World { get; private set; } = null!;

    /// <summary>Runs on each launch, after the scene has started and before the registration timer runs out.</summary>
    protected Action BeforeRestore { get; set; } = () => { };

    protected static void Give(string id, long amount = 1) => Bag.Add(ItemOf(id), amount);

    /// <summary>
    /// Only announces the crafting; nothing is put into the bag.
    /// </summary>
    protected static void Craft(string id, long amount = 1) =>
        Messages.Publish<OnItemCraftedMessage>(message => (message.Item, message.Amount) = (ItemOf(id), amount));

    protected HarvestableSource Tree(int number) =>
        World
            .Roots.ToArray()
            .Single(root => root.Name == "Grove")
            .Transform.Find($"Tree {number}")!
            .RequireComponent<HarvestableSource>();

    /// <param name="first">The first mission's component, with $ for its mission.</param>
    protected void Launch(string first, bool chips = false, bool secondIsDummy = false)
    {
        // The stories are built inside the delegate, so a restart gets new assets with the same
        // ids, and saved progress has to be matched by id.
        launch = () =>
        {
            var stories = new[]
            {
                Story("main", startsOnLoad: true, Mission("first", chips), Mission("second")),
                Story("side", startsOnLoad: false, Mission("errand")),
            };
            StartWithSaves([
                AssetCatalog.Load<ItemDatabaseServiceSettings>("items/catalogue"),
                new PlayerFinderSettings { Priority = 60 },
                // The targets are looked for from wherever the player is, ashore or aboard.
                new FishingServiceSettings(),
                new MissionsServiceSettings
                {
                    Priority = 90,
                    MissionsDatabase = new() { StoryAssets = stories },
                },
                .. OtherServices(),
            ]);
            Spawn<QuendoSaveMissions>();
            Spawn<HarvestableSourceRuntimeList>();
            Missions.RegisterStoryRequester(stories[1]);
            // The order matters: the savers and the tree list are there before the scene's
            // objects, and BeforeRestore runs when those exist but the missions are not yet
            // initialized. The property is read at this point, so a test may set it anew between
            // two launches.
            World = LoadScene(SceneWith(first, chips, secondIsDummy));
            BeforeRestore();
            RunUntil(() => Service.RuntimeMissionsInitialized);
            // A mission without a component logs an error, which is expected here so that the test
            // can go on.
            if (secondIsDummy)
                ExpectError("DUMMY MISSION DETECTED");
        };
        launch();
    }

    /// <summary>
    /// The edit is made after two frames and just before saving, so it is what the next launch
    /// reads.
    /// </summary>
    protected void Restart(Action<QuendoSaveData>? editSave = null)
    {
        RunFrames(2);
        editSave?.Invoke(SaveRecord);
        Saves.Save();
        Reboot();
        launch();
    }

    /// <summary>
    /// Asked for on each launch, so that a derived test can add services it needs and has them
    /// again after a restart.
    /// </summary>
    protected virtual IEnumerable<BaseServiceSettings> OtherServices() => [];

    private static MissionData Mission(string id, bool chips = false) =>
        new()
        {
            Id = id,
            TryShowRequiredItemsInPanel = chips,
            Rewards = [new(ItemOf("egg"), 1)],
        };

    private static MissionStoryData Story(string id, bool startsOnLoad, params MissionData[] missions) =>
        new()
        {
            Id = id,
            Alias = id,
            StartOnGameLoadIfIncomplete = startsOnLoad,
            Missions = missions,
            Rewards = [new(ItemOf("egg"), 10)],
        };

    /// <summary>
    /// Writes the scene as text. The mission data in it are separate objects from those in the
    /// story assets and are tied to them by id, so ids and the chips setting must be the same in
    /// both places.
    /// </summary>
    private static string SceneWith(string first, bool chips, bool secondIsDummy)
    {
        static string Data(string id, bool chips = false) =>
            $"{{ id: {id}, rewards: items/egg, tryShowRequiredItemsInPanel: {(chips ? "true" : "false")} }}";
        static string Crafting(string id, string item) =>
            $"MissionCraftTradeItem: {{ missionData: {Data(id)}, requiredItemsToReceive: items/{item} }}";
        // The trees stand on the X axis at 2, 4 and 6, and tests of the arrow rely on these
        // distances. Each has its own save id, so its depletion survives a restart.
        static string Tree(int number) =>
            $"{{ name: Tree {number}, position: [{number * 2}, 0, 0], components: {{ HarvestableSource: {{ source: items/source-oak }}, "
            + $"QuendoSaveHarvestable: {{ saveUniqueId: tree-{number}, harvestableSource: . }} }} }}";

        // Two dollar signs make double braces the placeholders, which leaves single braces to the
        // scene text. A dummy second mission gets an empty set of components.
        return $$"""
            objects:
              - name: Player
                components:
                  PlayerFinderSetTransform:
                  Inventory: { slots: items/berry }
                  QuendoSaveInventory: { saveUniqueId: player, inventory: . }
              - { name: Grove, components: { HarvestableSourceGroup: }, children: [{{Tree(1)}}, {{Tree(2)}}, {{Tree(
                3
            )}}] }
              - { name: First, components: { {{first.Replace("$", Data("first", chips))}} } }
              - { name: Second, components: { {{(secondIsDummy ? "" : Crafting("second", "jam"))}} } }
              - { name: Errand, components: { {{Crafting("errand", "rope")}} } }
            """;
    }
}
