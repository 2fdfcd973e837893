using QuendoMobile.Core.Saving;
using QuendoMobile.Gameplay.Animals.Processors;
using QuendoMobile.Gameplay.Unlocking;
using Vornale.SaveSystem;
using Vornale.SaveSystem.Savers;

namespace QuendoMobile.Gameplay.Animals.Management;

/// <summary>Keeps the size of a herd and which of its processors are open. A herd never shrinks.</summary>
public abstract class AnimalSaver<TEntry> : EntrySaver<QuendoSaveData, TEntry>
    where TEntry : ISaveEntry
{
    /// <summary>The saver of the facility's unlocker, which is made to use this saver's id.</summary>
    [Authored]
    private QuendoSaveUnlocker? saveUnlocker;

    public override IEntrySaver? SharesIdWith => saveUnlocker;

    protected abstract AnimalManager Manager { get; }

    protected List<int> GetUnlockedIndices() =>
        [.. Manager.AllProcessors.Index().Where(each => each.Item.IsUnlocked).Select(each => each.Index)];

    /// <param name="indicesMember">The entry's name for the list of unlocked processors, by which one that this herd
    /// does not have is noted.</param>
    protected void RestoreHerd(int total, List<int> unlockedIndices, string indicesMember)
    {
        var missing = total - Manager.SpawnedAnimalCount;
        if (missing > 0)
            Manager.SpawnAnimals(missing);
        var count = Manager.AllProcessors.Count;
        Manager.RestoreAnimalProcessorStates(
            SaveValueNotes.Within(unlockedIndices, count, PathOf(indicesMember), this)
        );
    }

    protected override void Subscribe()
    {
        Manager.OnAnimalsSpawned += HandleAnimalsSpawned;
        Manager.OnAnimalProcessorUnlocked += HandleAnimalProcessorUnlocked;
    }

    protected override void Unsubscribe()
    {
        Manager.OnAnimalsSpawned -= HandleAnimalsSpawned;
        Manager.OnAnimalProcessorUnlocked -= HandleAnimalProcessorUnlocked;
    }

    private void HandleAnimalsSpawned(int count) => Save();

    private void HandleAnimalProcessorUnlocked(AnimalProcessor processor) => Save();
}
