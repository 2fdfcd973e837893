/*
 * Base for the inventory tests: it registers a small item catalogue, starts the pools and offers
 * helpers to load items, spawn inventories and print them.
 */
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.Pools;

namespace Vornale.Framework.Tests.InventorySystem;

/// <summary>A test with a few items, the message bus and the pools.</summary>
public abstract class ItemTest : FrameworkTest
{
    /// <summary>
    /// The differences carry the tests: wood has a slot maximum and a weight, the two axes share a
    /// toolType but differ in rarity, and heart cannot be removed normally.
    /// </summary>
    private const string Catalogue = """
        assets:
          wood: { type: Resource, id: wood, maxInventoryAmount: 10, weightPerUnit: 1, template: look }
          stone: { type: Resource, id: stone }
          egg: { type: Resource, id: egg, useTemplateReference: true, templateReference: look }
          heart: { type: ProgressionItem, id: heart, alias: Heart }
          axe: { type: Tool, id: axe, alias: Axe, toolType: Axe }
          fine-axe: { type: Tool, id: fine-axe, alias: Fine axe, toolType: Axe, rarity: Rare }
          plans: { type: Blueprint, id: plans, isConsumable: true }
        """;

    protected ItemTest()
    {
        // The look template is named by items in the catalogue.
        AddContent("look.template.yaml", "name: Look");
        AddContent("items.asset.yaml", Catalogue);
        StartServices(new PoolServiceSettings());
    }

    protected static Item Named(string id) => AssetCatalog.Load<Item>(id);

    /// <summary>
    /// Lists slots in their stored order, empty ones included, so expected texts also check
    /// position. A slot without an item would throw.
    /// </summary>
    protected static string Contents(Inventory? inventory) =>
        string.Join(", ", inventory!.Slots.Select(slot => $"{slot.Amount} {slot.Item!.Id}"));

    protected Inventory Make(string setUp) =>
        Spawn($"components: {{ Inventory: {{ {setUp} }} }}").RequireComponent<Inventory>();
}
