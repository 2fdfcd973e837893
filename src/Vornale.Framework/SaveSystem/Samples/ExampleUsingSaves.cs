/*
 * Fetches the registered record from the save service, changes it in memory, and then either marks
 * it dirty or calls Save. Without a service or a record, the methods that change values return
 * early.
 */
using Vornale.Utils.Logging;

namespace Vornale.SaveSystem.Samples;

/// <summary>Shows how a game changes its record, and has it written later or at once.</summary>
public sealed class ExampleUsingSaves : Component
{
    private const int CoinsPerLevel = 100;

    /// <summary>
    /// Looked up on each use, so no reference to an earlier record is kept here.
    /// </summary>
    private static ExampleSaveData? Data => Saves.Service?.GetSaveData<ExampleSaveData>();

    public void CompleteLevel()
    {
        if (Data is not { } data)
            return;

        data.CurrentLevel++;
        // From level 1 with 0 coins, one call gives level 2 with 100.
        data.TotalCoins += CoinsPerLevel;
        Saves.Service?.SetDirty();
        VorDebug.Log($"[ExampleUsingSaves] Level completed! Now at level {data.CurrentLevel}");
    }

    public void UpdateVolume(float music, float sfx)
    {
        if (Data is not { } data)
            return;

        (data.MusicVolume, data.SfxVolume) = (music, sfx);
        Saves.Service?.Save();
        VorDebug.Log("[ExampleUsingSaves] Settings saved!");
    }

    public void SaveProgress()
    {
        Saves.Service?.Save();
        VorDebug.Log("[ExampleUsingSaves] Progress saved!");
    }

    public void DeleteAllData()
    {
        if (Saves.Service is not { } saves)
            return;

        saves.DeleteAll();
        // Resets the registered instance in place, so whoever holds it sees level 1 and 0 coins.
        Data?.ResetToDefaults();
        VorDebug.Log("[ExampleUsingSaves] All save data deleted!");
    }

    public bool HasExistingSave() => Saves.Service?.HasSave ?? false;
}
