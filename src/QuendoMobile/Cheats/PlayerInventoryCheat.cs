using Vornale.DebugOptions;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;

namespace QuendoMobile.Cheats;

/// <summary>Gives the player items: a button for each of a few chosen ones, and a search of the whole catalogue.</summary>
public sealed class PlayerInventoryCheat : CheatIntegrationBase, IInventoryHolder
{
    private const string Category = "Player Inventory";

    private Inventory? playerInventory;

    [Authored]
    private List<Item> inventoryItems = [];

    [Authored]
    private int quantityToAdd = 10;

    [Authored]
    private ItemDatabase? itemDatabase;

    private SearchResourceOptions? searchOptions;

    /// <summary>The items to search: those authored here, or else the item catalogue's.</summary>
    public ItemDatabase? ItemDatabase => itemDatabase ?? ItemDatabaseService.Instance?.Settings?.ItemDatabase;

    public int QuantityToAdd
    {
        get => quantityToAdd;
        set => quantityToAdd = value;
    }

    /// <summary>Handed over by the player's inventory lookup. Each hand-over lists the chosen items' buttons afresh.</summary>
    public Inventory? Inventory
    {
        get => playerInventory;
        set
        {
            playerInventory = value;
            SetInventoryOptions();
        }
    }

    public void AddAmountToResource(Item item)
    {
        if (!playerInventory.IsAlive)
        {
            ReportMissingInventory();
            return;
        }

        playerInventory.Add(item, quantityToAdd);
    }

    private static void ReportMissingInventory() =>
        Log.Error(
            "[PlayerInventoryCheat] Player inventory is null. Make sure PlayerFinder service is properly initialized and has the player inventory reference."
        );

    private void SetInventoryOptions()
    {
        if (!playerInventory.IsAlive)
        {
            ReportMissingInventory();
            return;
        }

        // A second hand-over would otherwise list every button twice.
        OptionDefinitions.ForEach(DebugPanel.RemoveOption);
        OptionDefinitions.Clear();
        foreach (var item in inventoryItems)
        {
            if (!item.IsAlive)
                continue;

            AddOption("Add " + item.Alias, () => AddAmountToResource(item), Category);
            if (searchOptions is null)
            {
                searchOptions = new SearchResourceOptions();
                searchOptions.Initialize(this);
                AddContainer(searchOptions);
            }
        }
    }
}
