using QuendoMobile.Core.Saving;
using QuendoMobile.Core.Saving.Entries;
using Vornale.SaveSystem.Savers;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.RegionInfo;

/// <summary>
/// Keeps a region's mystic flag under the alias of the region's primary area, so that every unlocker of one region
/// shares it. The region, and with it the id, is handed over at run time.
/// </summary>
public sealed class QuendoSaveRegionInfoMysticUnlock : BaseSaver<QuendoSaveData>
{
    private const string Prefix = "[" + nameof(QuendoSaveRegionInfoMysticUnlock) + "]";

    [Authored]
    private RegionInfoMysticUnlocker mysticUnlocker = null!;

    private string mysticUnlockerId = "";

    public RegionInfoMysticUnlocker MysticUnlocker => mysticUnlocker;

    public string MysticUnlockerId => mysticUnlockerId;

    public string MysticUnlockerAlias => mysticUnlockerId;

    // Fetched on demand, since a region can be handed over before this saver has started.
    private QuendoSaveData? Record => SaveData ?? (IsServiceReady ? SaveService!.GetSaveData<QuendoSaveData>() : null);

    /// <summary>Loads the flag of the new region. A region first met on a switch from another starts locked.</summary>
    public void SetSaveId(string? newId)
    {
        var switching = mysticUnlockerId != "";
        mysticUnlockerId = newId ?? "";
        if (IsServiceReady)
            LoadMysticUnlocker(newEntryUnlocked: !switching && mysticUnlocker.IsUnlocked);
    }

    /// <summary>Waits for a region: until then there is nothing to load.</summary>
    public override void Load()
    {
        if (mysticUnlockerId != "")
            LoadMysticUnlocker(mysticUnlocker.IsUnlocked);
    }

    public void LoadMysticUnlocker() => LoadMysticUnlocker(mysticUnlocker.IsUnlocked);

    public void SaveMysticUnlocker()
    {
        if (GetMysticUnlockSaveData(mysticUnlocker.IsUnlocked) is not { } entry)
        {
            VorDebug.LogWarning($"{Prefix} No save data found for mystic unlocker ID: {mysticUnlockerId}", this);
            return;
        }

        entry.IsUnlocked = mysticUnlocker.IsUnlocked;
        MarkSaved();
    }

    /// <summary>A missing entry is added with the given flag, and reaches the file with the next write.</summary>
    public RegionInfoMysticUnlockSaveData? GetMysticUnlockSaveData(bool newEntryUnlocked)
    {
        if (mysticUnlockerId == "")
            VorDebug.LogError($"{Prefix} Cannot access mystic unlock data. Mystic unlocker ID is empty!", this);
        else if (Record is not { } record)
            VorDebug.LogError($"{Prefix} Save data is not set!", this);
        else if (record.RegionInfoMysticUnlocksData is not { } entries)
            VorDebug.LogWarning($"{Prefix} Mystic unlock save data list not found.", this);
        else
            return entries.Find(entry => entry.MysticUnlockerId == mysticUnlockerId)
                ?? Add(entries, new(mysticUnlockerId, mysticUnlockerId, newEntryUnlocked));
        return null;
    }

    protected override bool SetupReferenceValue()
    {
        SaveData!.RegionInfoMysticUnlocksData ??= [];
        return true;
    }

    public void HandleUnlocked() => SaveMysticUnlocker();

    public void HandleLocked() => SaveMysticUnlocker();

    protected override void Subscribe()
    {
        mysticUnlocker.OnUnlocked += HandleUnlocked;
        mysticUnlocker.OnLocked += HandleLocked;
    }

    protected override void Unsubscribe()
    {
        mysticUnlocker.OnUnlocked -= HandleUnlocked;
        mysticUnlocker.OnLocked -= HandleLocked;
    }

    private void LoadMysticUnlocker(bool newEntryUnlocked)
    {
        if (GetMysticUnlockSaveData(newEntryUnlocked) is not { } entry)
        {
            VorDebug.LogWarning($"{Prefix} No save data found for mystic unlocker ID: {mysticUnlockerId}", this);
            return;
        }

        mysticUnlocker.RestoreState(entry.IsUnlocked);
        RaiseLoaded();
    }

    private static RegionInfoMysticUnlockSaveData Add(
        List<RegionInfoMysticUnlockSaveData> entries,
        RegionInfoMysticUnlockSaveData entry
    )
    {
        entries.Add(entry);
        return entry;
    }
}
