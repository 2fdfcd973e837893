/*
 * Registers the main and the hot record with the save service, then makes both hold the same lists
 * of transforms, followers and boats, so that a change made to a list through either record is
 * seen through the other. Which record's lists survive depends on whether the hot one was loaded.
 * It all happens once, in WhenCreated; without a service an error is logged and nothing is
 * registered.
 */
using Vornale.SaveSystem;
using Vornale.Utils.Logging;

namespace QuendoMobile.Core.Saving;

/// <summary>Registers and loads the game's two records. It does so when it is created, and so before any saver starts.</summary>
public sealed class QuendoSaveInitializer : Component
{
    private readonly QuendoSaveData saveData = new();
    private readonly QuendoHotSaveData hotSaveData = new();
    private Saves? savesService;
    private bool isInitialized;

    public void TestAutoSaving() => savesService?.SetDirty();

    public void TestManualSaving() => savesService?.Save();

    protected override void WhenCreated()
    {
        if (isInitialized)
        {
            VorDebug.LogWarning("[QuendoSaveInitializer] Save system already initialized!");
            return;
        }

        savesService = Saves.Service;
        if (savesService is null)
        {
            VorDebug.LogError("[QuendoSaveInitializer] Saves service not found!");
            return;
        }

        savesService.RegisterAndLoad(saveData);
        LinkHotSaveLists(savesService.RegisterAndLoadHot(hotSaveData));
        // Shares the lists again after a reset, this time from the main record even if the hot one
        // supplied them at loading.
        savesService.AfterReset = ShareMainLists;
        isInitialized = true;
        if (savesService.PrintLogs)
            VorDebug.Log("[QuendoSaveInitializer] Save system initialized.");

        // Stamped after loading, so that the save below carries the current version whatever the
        // loaded record held.
        saveData.SaveVersion = QuendoSaveData.CURRENT_VERSION;
        savesService.Save();
    }

    /// <summary>The hot file is written more often than the main one, so its positions win.</summary>
    private void LinkHotSaveLists(bool hotSaveWasLoaded)
    {
        if (!hotSaveWasLoaded)
        {
            ShareMainLists();
            return;
        }

        saveData.TransformsData = hotSaveData.TransformsData;
        saveData.FollowersData = hotSaveData.FollowersData;
        saveData.BoatsData = hotSaveData.BoatsData;
    }

    private void ShareMainLists()
    {
        hotSaveData.TransformsData = saveData.TransformsData;
        hotSaveData.FollowersData = saveData.FollowersData;
        hotSaveData.BoatsData = saveData.BoatsData;
    }
}
