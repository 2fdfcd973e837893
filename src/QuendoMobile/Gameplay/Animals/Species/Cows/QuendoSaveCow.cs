/*
 * Supplies AnimalSaver with the cow manager and the cows' list in the save record, and translates
 * between a cow entry and the herd size and open pens that the base class works with.
 */
using QuendoMobile.Core.Saving;
using QuendoMobile.Core.Saving.Entries;
using QuendoMobile.Gameplay.Animals.Management;
using Vornale.SaveSystem.Savers;

namespace QuendoMobile.Gameplay.Animals.Species.Cows;

/// <summary>Saves how many cows there are, and which pens are open.</summary>
public sealed class QuendoSaveCow : AnimalSaver<CowSaveData>
{
    [Authored]
    public CowManager CowManager { get; private set; } = null!;

    protected override AnimalManager Manager => CowManager;

    protected override SaverTexts Texts => new(nameof(QuendoSaveCow), "Cow");

    /// <summary>
    /// Returned by ref, so the caller can put another list into the record.
    /// </summary>
    protected override ref List<CowSaveData> EntriesIn(QuendoSaveData record) => ref record.CowsData;

    protected override CowSaveData Capture() => new(Alias, Id, Manager.SpawnedAnimalCount, GetUnlockedIndices());

    protected override void Restore(CowSaveData entry) =>
        RestoreHerd(entry.TotalCowCount, entry.UnlockedPenIndices, nameof(entry.UnlockedPenIndices));
}
