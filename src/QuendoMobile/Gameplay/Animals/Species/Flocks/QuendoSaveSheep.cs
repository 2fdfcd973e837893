/*
 * Ties the sheep manager to the sheep entries of the save record, leaving to AnimalSaver when to
 * save and how to bring the herd and its open pens back.
 */
using QuendoMobile.Core.Saving;
using QuendoMobile.Core.Saving.Entries;
using QuendoMobile.Gameplay.Animals.Management;
using Vornale.SaveSystem.Savers;

namespace QuendoMobile.Gameplay.Animals.Species.Flocks;

/// <summary>Saves how many sheep there are, and which pens are open.</summary>
public sealed class QuendoSaveSheep : AnimalSaver<SheepSaveData>
{
    [Authored]
    public SheepManager SheepManager { get; private set; } = null!;

    protected override AnimalManager Manager => SheepManager;

    protected override SaverTexts Texts => new(nameof(QuendoSaveSheep), "Sheep");

    protected override ref List<SheepSaveData> EntriesIn(QuendoSaveData record) => ref record.SheepData;

    protected override SheepSaveData Capture() => new(Alias, Id, Manager.SpawnedAnimalCount, GetUnlockedIndices());

    /// <summary>
    /// Nothing is removed: with 4 saved and 6 already spawned, the shortfall is negative and the 6
    /// stay.
    /// </summary>
    protected override void Restore(SheepSaveData entry) =>
        RestoreHerd(entry.TotalSheepCount, entry.UnlockedPenIndices, nameof(entry.UnlockedPenIndices));
}
