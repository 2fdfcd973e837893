/*
 * Stores two independent flags for one medallion card, with the card's id as key.
 */
using Vornale.SaveSystem;

namespace QuendoMobile.Core.Saving.Entries;

/// <summary>The deeds that a medallion card has lit up for.</summary>
public sealed class MedallionCardSaveData : ISaveEntry
{
    public string MedallionCardId = "";
    public bool FigSeedCollected;
    public bool FigSproutPlanted;

    public MedallionCardSaveData() { }

    /// <summary>
    /// Sets both flags, so a caller that changes one must pass the other's present value too.
    /// </summary>
    public MedallionCardSaveData(string alias, string id, bool figSeedCollected, bool figSproutPlanted)
    {
        MedallionCardId = id;
        FigSeedCollected = figSeedCollected;
        FigSproutPlanted = figSproutPlanted;
    }

    string ISaveEntry.Key => MedallionCardId;
}
