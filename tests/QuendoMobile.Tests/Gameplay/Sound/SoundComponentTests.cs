/*
 * Triggers three sound components and compares what was recorded, as pairs of sound key and
 * position. The constructor loads the game's content, adds two tools and starts the player finder,
 * so a test only spawns emitters and then publishes a message or fills an inventory. The recorder
 * keeps the order of the sounds, and the expected lists rely on it.
 */
using QuendoMobile.Gameplay.Fogs;
using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Audio;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;

namespace QuendoMobile.Tests.Gameplay.Sound;

public sealed class SoundComponentTests : FrameworkTest
{
    private static readonly Vector3 There = new(4, 0, 7);

    public SoundComponentTests()
    {
        UseGameContent();
        AddContent(
            "test/things.asset.yaml",
            "{ type: Tool, assets: { rake: { id: rake }, hoe: { id: hoe, toolType: Axe } } }"
        );
        StartServices(new PlayerFinderSettings());
    }

    private static Tool Rake => AssetCatalog.Load<Tool>("test/rake");

    private static Tool Hoe => AssetCatalog.Load<Tool>("test/hoe");

    private static IEnumerable<(string, Vector3?)> Heard =>
        Sounds.Recorded.Select(each => (each.Sound.Key, each.Position));

    [Fact]
    public void Lifting_fog_is_heard_where_the_player_stands()
    {
        PlayerFinder.SetPlayerTransform(Spawn("position: [4, 0, 7]").Transform);
        Spawn("components: { FogSfxIntegration: { followPlayer: true }, SoundEmitter: sound/fog-lift }");
        RunFrames();

        Messages.Publish<OnAnyFogDeactivateMessage>();

        Assert.Equal([("sound/fog-lift", There)], Heard);
    }

    [Fact]
    public void A_pickup_is_heard_only_for_its_item_in_its_inventory()
    {
        // No player transform is set in this test, so despite followPlayer the sound is expected
        // at the inventory's position and not at the offset child's.
        var watched = Spawn(
                """
                position: [4, 0, 7]
                components: { Inventory: }
                children:
                  - position: [9, 9, 9]
                    components:
                      SoundPlayOnGetItem: { inventory: .., item: test/rake, soundEvent: sound/pickup, followPlayer: true }
                """
            )
            .GetComponent<Inventory>()!;

        // The first call has the right item in another inventory and the second the wrong item in
        // the watched one, so only the third may be heard.
        Spawn<Inventory>().Add(Rake, 1);
        watched.Add(Hoe, 1);
        watched.Add(Rake, 1);

        Assert.Equal([("sound/pickup", There)], Heard);
    }

    [Fact]
    public void A_hit_is_heard_at_its_source_from_the_components_that_accept_its_tool()
    {
        Spawn("components: { SoundOnHitAHarvestable: { soundEvent: sound/chop, item: test/rake } }");
        Spawn("components: { SoundOnHitAHarvestable: { soundEvent: sound/pick } }");

        // The first component names the rake and answers one hit, while the second names no item
        // and answers all three, a null tool included: one chop and three picks.
        foreach (var tool in new[] { Rake, Hoe, null })
            Messages.Publish<OnHarvestHitMessage>(hit => (hit.ToolUsed, hit.HitPosition) = (tool, There));

        Assert.Equal(
            [("sound/chop", There), ("sound/pick", There), ("sound/pick", There), ("sound/pick", There)],
            Heard
        );
    }
}
