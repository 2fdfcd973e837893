using QuendoMobile.Core.Saving;
using Vornale.InventorySystem.Saving;

namespace QuendoMobile.Core.InventorySystem;

/// <summary>Keeps an inventory in the game's main record.</summary>
public sealed class QuendoSaveInventory : BaseSaveInventory<QuendoSaveData>
{
    protected override ref List<InventorySaveData> EntriesIn(QuendoSaveData record) => ref record.InventoriesData;
}
