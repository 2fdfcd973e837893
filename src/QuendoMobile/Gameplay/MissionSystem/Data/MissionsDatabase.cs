/*
 * Holds the authored stories and answers lookups on them and their missions. Stories are searched
 * directly in the authored list, whereas missions are found by name in a dictionary that
 * Initialize builds from MissionCollection. Initialize must therefore run before a mission is
 * looked up by name; the story and template lookups work without it.
 */
using System.Globalization;
using Vornale.Databases;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.MissionSystem.Data;

/// <summary>Every story, in the order in which they are started and saved, and what authoring tools need to add more.</summary>
public sealed class MissionsDatabase : Database<MissionStoryData>
{
    /// <summary>
    /// Null until Initialize has run. Keyed by the mission's Name, not by the key of
    /// GetMissionUniqueKey.
    /// </summary>
    private Dictionary<string, MissionData>? missionLookup;

    [Authored]
    public IReadOnlyList<MissionStoryData> StoryAssets { get; init; } = [];

    [Authored]
    public string DefaultMissionCreationFolderPath { get; init; } = "";

    [Authored]
    public string DefaultStoryCreationFolderPath { get; init; } = "";

    [Authored]
    public ObjectTemplate? StoryStartHelperTemplate { get; init; }

    [Authored]
    public IReadOnlyList<RuntimeMissionTemplateEntry> RuntimeMissionTemplates { get; init; } = [];

    [Authored]
    public IReadOnlyList<RuntimeTaskTemplateEntry> RuntimeTaskTemplates { get; init; } = [];

    public IReadOnlyList<MissionStoryData> Stories => StoryAssets;

    public override IReadOnlyList<MissionStoryData> Elements => StoryAssets;

    public override string DefaultCreationFolderPath => DefaultStoryCreationFolderPath;

    public bool UpdateAssetNamesOnMissionTextChange => UpdateAssetNamesOnAliasChange;

    public bool UpdateAssetNamesOnDataChange => UpdateAssetNamesOnAliasChange;

    /// <summary>A new list of every mission, each once, in story order.</summary>
    public List<MissionData> MissionCollection =>
        [
            .. StoryAssets
                .Where(story => story.IsAlive)
                .SelectMany(story => story.Missions)
                .Where(mission => mission.IsAlive)
                .DistinctBy(GetMissionUniqueKey),
        ];

    /// <summary>
    /// A mission with a blank Id falls back on its instance id, so that several missions without an
    /// Id are not merged into one by DistinctBy. A missing or destroyed mission gives an empty key,
    /// which is why MissionCollection filters those out first.
    /// </summary>
    public static string GetMissionUniqueKey(MissionData? mission) =>
        !mission.IsAlive ? ""
        : string.IsNullOrWhiteSpace(mission.Id) ? mission.InstanceId.ToString(CultureInfo.InvariantCulture)
        : mission.Id;

    public override void Initialize()
    {
        base.Initialize();

        // Read once, since each read of the property walks the stories and builds a new list.
        var missions = MissionCollection;
        missionLookup = new(missions.Count);
        foreach (var mission in missions)
        {
            // Distinct keys may still share a name: of two missions with the Ids "a" and "b", both
            // named "Fetch", MissionCollection keeps both, but only the one earlier in story order
            // can be found by name.
            if (!missionLookup.TryAdd(mission.Name, mission))
                this.LogWarning($"{LogPrefix} Duplicate mission name found: {mission.Name}. Skipping duplicate.");
        }
        this.Log($"{LogPrefix} Initialized with {missionLookup.Count} missions.");
    }

    /// <summary>
    /// Null means either an unknown name or a lookup made before Initialize; only the latter logs
    /// an error. IsMissionRegistered answers false in both cases and logs nothing.
    /// </summary>
    public MissionData? GetMissionByName(string missionName)
    {
        if (missionLookup is null)
            this.LogError($"{LogPrefix} Database not initialized. Call Initialize() first.");
        return missionLookup?.GetValueOrDefault(missionName);
    }

    public bool IsMissionRegistered(string missionName) => missionLookup?.ContainsKey(missionName) ?? false;

    public ObjectTemplate? GetRuntimeMissionTemplate(string typeName) =>
        RuntimeMissionTemplates.FirstOrDefault(entry => entry.TypeName == typeName)?.Template;

    public ObjectTemplate? GetRuntimeTaskTemplate(string typeName) =>
        RuntimeTaskTemplates.FirstOrDefault(entry => entry.TypeName == typeName)?.Template;

    public MissionStoryData? GetStoryById(string? storyId) =>
        string.IsNullOrWhiteSpace(storyId)
            ? null
            : StoryAssets.FirstOrDefault(story => story.IsAlive && story.Id == storyId);
}
