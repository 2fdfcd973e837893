/*
 * Gathers the game's saved state in one record: a list for each kind of entry, a few single
 * values, the settings and a mark. IsValid tells whether a record is complete enough to use, and
 * ResetToDefaults refills it in place.
 */
using QuendoMobile.Core.Saving.Entries;
using Vornale.InventorySystem.Saving;
using Vornale.SaveSystem;

namespace QuendoMobile.Core.Saving;

/// <summary>Everything the game remembers. The names and the order of the fields are the format of the save file.</summary>
public sealed class QuendoSaveData : IMarkedSaveData
{
    /// <summary>
    /// New hot records take this number as well, so raising it changes the version of both.
    /// </summary>
    public const int CURRENT_VERSION = 3;

    public int SaveVersion = CURRENT_VERSION;
    public List<InventorySaveData> InventoriesData = [];
    public List<TaskSaveData> TasksData = [];
    public List<FogSaveData> FogsData = [];
    public List<UnlockerSaveData> UnlockersData = [];
    public List<RecipeSaveData> RecipesData = [];
    public string FollowedMissionStoryId = "";
    public string CurrentAreaId = "";
    public List<MissionStorySaveData> MissionStoriesData = [];
    public List<HarvestableSaveData> HarvestablesData = [];
    public List<DialogueSaveData> PlayedDialoguesData = [];
    /// <summary>
    /// Followers, transforms and boats also appear in QuendoHotSaveData, under the same field
    /// names.
    /// </summary>
    public List<FollowerSaveData> FollowersData = [];
    public List<TransformSaveData> TransformsData = [];
    public List<ChickenSaveData> ChickensData = [];
    public List<SheepSaveData> SheepData = [];
    public List<CowSaveData> CowsData = [];
    public List<PuddleSaveData> PuddlesData = [];
    public List<BoatSaveData> BoatsData = [];
    public List<FastTravelSaveData> FastTravelPointsData = [];
    public List<SequentialTeleporterSaveData> SequentialTeleportersData = [];
    public List<CutsceneSaveData> CutscenesData = [];
    public List<NpcInteractionSaveData> NpcInteractionsData = [];
    public List<RegionInfoMysticUnlockSaveData> RegionInfoMysticUnlocksData = [];
    public List<ActivatorSaveData> ActivatorsData = [];
    public List<OpenerSaveData> OpenersData = [];
    public List<SelectorSaveData> SelectorsData = [];
    public List<MedallionCardSaveData> MedallionCardsData = [];
    public List<KpiFlagSaveData> KpisData = [];

    /// <summary>Null until the settings are first asked for.</summary>
    public SettingsSaveData? SettingsSaveData;

    /// <summary>Tells the hot record that was written with this one. Files from before it have none.</summary>
    [SaveRange(0, long.MaxValue)]
    public long SaveMark;

    public int Version => SaveVersion;

    /// <summary>
    /// Implemented explicitly, so the mark is set through IMarkedSaveData while SaveMark remains
    /// the stored field.
    /// </summary>
    long IMarkedSaveData.Mark
    {
        get => SaveMark;
        set => SaveMark = value;
    }

    /// <summary>
    /// A record fresh from its constructor is not valid yet, because both ids are still empty. The
    /// version need only be positive, so 1 and 2 pass as well as 3.
    /// </summary>
    public bool IsValid() =>
        SaveVersion > 0 && SaveJson.HasEveryMember(this) && CurrentAreaId != "" && FollowedMissionStoryId != "";

    /// <summary>
    /// Copies into this same object, so references to it still hold. The settings are created here
    /// because a plain new record has null there.
    /// </summary>
    public void ResetToDefaults() => SaveJson.CopyMembers(new QuendoSaveData { SettingsSaveData = new() }, this);
}
