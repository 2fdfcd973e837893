/*
 * Holds the authored item list and exposes it to the base class as Elements. Id and alias lookups
 * go through the base class, while rarity and type queries scan the list on each call.
 */
using Vornale.Databases;

namespace Vornale.InventorySystem.Items;

/// <summary>Every item of the game, by id.</summary>
public sealed class ItemDatabase : Database<Item>
{
    [Authored]
    public List<Item> Items { get; set; } = [];

    public override IReadOnlyList<Item> Elements => Items;

    public Item? GetItemByID(string id) => GetByKey(id);

    public Item? GetItemByAlias(string alias) => GetByAlias(alias);

    public List<Item> GetItemsByRarity(ItemRarity rarity) =>
        Items.FindAll(item => item.IsAlive && item.Rarity == rarity);

    public List<T> GetItemsOfType<T>()
        where T : Item => [.. Items.OfType<T>()];
}
