/*
 * Prepares the content, the save setup and the player shared by the harvesting tests. The
 * constructor first registers templates and items, then Begin starts the saves, spawns the source
 * list and builds the Harvester. Restart reboots and runs Begin again without adding the content
 * anew. Derived tests spawn sources through SpawnSource and reach the inventory through Backpack.
 */
using QuendoMobile.Core.Saving;
using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.Gameplay.Player;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;

namespace QuendoMobile.Tests.Gameplay.Harvesting;

/// <summary>A few sources and tools, and a player whose harvester hits on its timer.</summary>
public abstract class HarvestTest : SavingTest
{
    protected HarvestTest()
    {
        AddContent("look.template.yaml", "components: { MeshRenderer: }");
        AddContent("drop.template.yaml", "components: { DroppedRewardMover: , DroppedRewardTargetPlayer: }");
        AddContent("instant.template.yaml", "components: { DroppedRewardMover: , DroppedRewardMoveInstantly: }");
        // The tests lean on these values. A bush lists no tools, an oak takes either axe, a rock
        // takes the pickaxe, and a pine takes the lucky-axe alone although the plain axe shares
        // its type. Wood uses the travelling drop and sap the instant one. The lucky-axe always
        // lands a critical hit, as its chance is 100.
        AddContent(
            "items.asset.yaml",
            """
            assets:
              wood: { type: Resource, id: wood, template: drop }
              sap: { type: Resource, id: sap, template: instant }
              axe: { type: Tool, id: axe, toolType: Axe, harvestingDamage: 2 }
              lucky-axe: { type: Tool, id: lucky-axe, toolType: Axe, rarity: Rare, harvestingDamage: 3, enableCriticalHits: true, criticalHitChance: 100 }
              pickaxe: { type: Tool, id: pickaxe, toolType: Pickaxe }
              bush: { type: Source, id: bush, harvestHealth: 10, template: look }
              rock: { type: Source, id: rock, harvestHealth: 10, validTools: pickaxe }
              pine: { type: Source, id: pine, harvestHealth: 10, validTools: lucky-axe }
              oak:
                type: Source
                id: oak
                harvestHealth: 10
                validTools: [axe, lucky-axe]
                visualStates: [{ healthPercentage: 0, visualTemplate: look }, { healthPercentage: 50, visualTemplate: look }]
            """
        );
        Begin();
    }

    protected QuendoSaveData SaveData { get; private set; } = null!;
    protected Harvester Harvester { get; private set; } = null!;
    /// <summary>
    /// Read through Harvester on each use, so after Restart it gives the new player's inventory.
    /// </summary>
    protected Inventory Backpack => Harvester.Inventory!;

    protected static Item Item(string id) => AssetCatalog.Load<Item>(id);

    /// <param name="item">The id of its source item.</param>
    /// <param name="more">Further lines of its template, starting among its components.</param>
    protected HarvestableSource SpawnSource(string item, string more = "")
    {
        // The extra lines follow the HarvestableSource entry as they are, so they need two spaces
        // of indentation to count as further components.
        var source = Spawn($"components:\n  HarvestableSource: {{ source: {item} }}\n{more}");
        RunFrames();
        return source.RequireComponent<HarvestableSource>();
    }

    protected void Restart()
    {
        // SaveData and Harvester are replaced by Begin, so a test must not keep using references
        // it took before this call.
        Reboot();
        Begin();
    }

    private void Begin()
    {
        SaveData = StartWithSaves(new PlayerFinderSettings { Priority = 60 });
        Spawn<HarvestableSourceRuntimeList>();
        // The trigger sphere has radius 1 and lets the detector find sources that have a collider
        // of their own. Sources without one are harvested only when a test starts it. Harvesting
        // while moving is allowed, so a test may shift the player freely.
        Harvester = Spawn(
                """
                components:
                  PlayerFinderSetTransform:
                  Inventory:
                  Harvester: { inventory: ., preventHarvestWhileMoving: false }
                  HarvesterInteractionDetector: { triggerEventSender: . }
                  SphereCollider: { isTrigger: true, radius: 1 }
                  TriggerEventSender:
                """
            )
            .RequireComponent<Harvester>();
        RunFrames();
    }
}
