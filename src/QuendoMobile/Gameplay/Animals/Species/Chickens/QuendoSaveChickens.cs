/*
 * Connects the shared AnimalSaver to the chickens' entries in the save record: Capture notes the
 * size of the herd and the indices of the open nests, and Restore hands both to RestoreHerd.
 */
using QuendoMobile.Core.Saving;
using QuendoMobile.Core.Saving.Entries;
using QuendoMobile.Gameplay.Animals.Management;
using Vornale.SaveSystem.Savers;

namespace QuendoMobile.Gameplay.Animals.Species.Chickens;

/// <summary>Saves how many chickens there are, and which nests are open.</summary>
public sealed class QuendoSaveChickens : AnimalSaver<ChickenSaveData>
{
    [Authored]
    public ChickenManager ChickenManager { get; private set; } = null!;

    protected override AnimalManager Manager => ChickenManager;

    protected override SaverTexts Texts => new(nameof(QuendoSaveChickens), "Chicken");

    protected override ref List<ChickenSaveData> EntriesIn(QuendoSaveData record) => ref record.ChickensData;

    protected override ChickenSaveData Capture() => new(Alias, Id, Manager.SpawnedAnimalCount, GetUnlockedIndices());

    /// <summary>
    /// Only the shortfall is spawned: with 5 saved and 3 already there, 2 are added.
    /// </summary>
    protected override void Restore(ChickenSaveData entry) =>
        RestoreHerd(entry.TotalChickenCount, entry.UnlockedNestIndices, nameof(entry.UnlockedNestIndices));
}
