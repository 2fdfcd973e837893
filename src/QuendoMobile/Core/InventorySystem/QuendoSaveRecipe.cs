using QuendoMobile.Core.Saving;
using Vornale.InventorySystem.Saving;

namespace QuendoMobile.Core.InventorySystem;

/// <summary>Keeps a station's recipes in the game's main record.</summary>
public sealed class QuendoSaveRecipe : BaseSaveRecipe<QuendoSaveData>
{
    protected override ref List<RecipeSaveData> EntriesIn(QuendoSaveData record) => ref record.RecipesData;
}
