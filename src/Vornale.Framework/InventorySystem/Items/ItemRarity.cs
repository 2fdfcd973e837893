namespace Vornale.InventorySystem.Items;

/// <summary>How rare an item is, from least to most.</summary>
public enum ItemRarity
{
    Common,
    Uncommon,
    Rare,
    Epic,
    Legendary,
    Mythic,
}
