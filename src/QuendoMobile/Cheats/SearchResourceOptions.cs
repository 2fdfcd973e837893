/*
 * Typing a name on the debug panel rebuilds a list of buttons, one for each matching item of the
 * cheat's database, and pressing one hands its item back to the cheat to add. Initialize has to
 * come first: until then the amount reads 0, setting it changes nothing and a search finds no
 * items.
 */
using Vornale.DebugOptions;

namespace QuendoMobile.Cheats;

/// <summary>What <see cref="PlayerInventoryCheat"/> puts on the debug panel: a search of the items by name.</summary>
public sealed class SearchResourceOptions
{
    private const string Category = "Search for Resources";

    private readonly List<DebugOption> resourceOptions = [];
    private PlayerInventoryCheat? playerInventoryCheat;
    private string resource = "";

    [Option(Category)]
    public int AmountToAdd
    {
        get => playerInventoryCheat?.QuantityToAdd ?? 0;
        set => playerInventoryCheat?.QuantityToAdd = value;
    }

    [Option(Category, "Resource")]
    public string Resource
    {
        get => resource;
        set
        {
            resource = value;
            // Shorter text leaves the earlier buttons standing: "ir" changes nothing, "iro"
            // searches.
            if (value.Length > 2)
                Search(value);
        }
    }

    public void Initialize(PlayerInventoryCheat inventoryCheat) => playerInventoryCheat = inventoryCheat;

    private void Search(string text)
    {
        // The buttons leave the panel before the list is cleared, because the list is the record
        // of which options belong to the last search.
        resourceOptions.ForEach(DebugPanel.RemoveOption);
        resourceOptions.Clear();
        foreach (var item in playerInventoryCheat?.ItemDatabase?.Elements ?? [])
        {
            if (
                !item.IsAlive
                || !item.CanShowOnInventory
                || !item.Alias.Contains(text, StringComparison.OrdinalIgnoreCase)
            )
                continue;

            var option = new ActionOption(
                "Add " + item.Alias,
                Category,
                () => playerInventoryCheat!.AddAmountToResource(item)
            );
            resourceOptions.Add(option);
            DebugPanel.AddOption(option);
        }
    }
}
