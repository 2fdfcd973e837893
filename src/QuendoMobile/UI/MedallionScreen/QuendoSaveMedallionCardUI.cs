/*
 * Links a medallion card to its entry in the save data. Either of the card's events calls Save,
 * Capture reads the two flags for the entry, and Restore hands them back through RestoreState,
 * which raises no events, so loading does not trigger another save.
 */
using QuendoMobile.Core.Saving;
using QuendoMobile.Core.Saving.Entries;
using Vornale.SaveSystem.Savers;

namespace QuendoMobile.UI.MedallionScreen;

/// <summary>Remembers which of a medallion card's deeds have been done, so that its icons stay lit.</summary>
public sealed class QuendoSaveMedallionCardUI : EntrySaver<QuendoSaveData, MedallionCardSaveData>
{
    [Authored]
    private MedallionBenevolenceCardUI benevolenceCardUI = null!;

    public string MedallionCardId => Id;
    public string MedallionCardAlias => Alias;

    protected override SaverTexts Texts => new(nameof(QuendoSaveMedallionCardUI), "Medallion card");

    /// <summary>
    /// Returned by reference, so the caller can replace the record's list as well as change its
    /// contents.
    /// </summary>
    protected override ref List<MedallionCardSaveData> EntriesIn(QuendoSaveData record) =>
        ref record.MedallionCardsData;

    /// <summary>
    /// The two flags are passed by position, seed before sprout; swapped, they would still compile.
    /// </summary>
    protected override MedallionCardSaveData Capture() =>
        new(Alias, Id, benevolenceCardUI.FigSeedCollected, benevolenceCardUI.FigSproutPlanted);

    /// <summary>A card that has never been saved has done nothing yet.</summary>
    protected override MedallionCardSaveData CreateEntry() => new(Alias, Id, false, false);

    protected override void Restore(MedallionCardSaveData entry) =>
        benevolenceCardUI.RestoreState(entry.FigSeedCollected, entry.FigSproutPlanted);

    protected override void Subscribe()
    {
        benevolenceCardUI.OnMedallionCardSaveFigSeedCollected += Save;
        benevolenceCardUI.OnMedallionCardSaveFigSproutPlanted += Save;
    }

    /// <summary>
    /// Must mirror Subscribe, or the card would go on calling Save.
    /// </summary>
    protected override void Unsubscribe()
    {
        benevolenceCardUI.OnMedallionCardSaveFigSeedCollected -= Save;
        benevolenceCardUI.OnMedallionCardSaveFigSproutPlanted -= Save;
    }
}
