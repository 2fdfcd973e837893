using QuendoMobile.Core.Saving;
using QuendoMobile.Core.Saving.Entries;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Data;
using Vornale.SaveSystem;
using Vornale.SaveSystem.Savers;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.CutScene;

/// <summary>
/// Keeps the story cutscenes that have not been seen to their end, one unplayed cutscene entry for each story's end or
/// beginning, so that a game left in the middle of one, or before its turn came, tells it on the next start.
/// </summary>
public sealed class QuendoSaveStoriesQueue : BaseSaver<QuendoSaveData>
{
    private const string End = "end";
    private const string Start = "start";

    [Authored]
    private SaveUniqueId? saveUniqueId;

    [Authored]
    private StoriesQueueCutScene storiesQueueCutScene = null!;

    private string Prefix => saveUniqueId?.Id + "/";

    public override void Load()
    {
        var untold = SaveData!.CutscenesData.Where(entry => IsOurs(entry) && !entry.HasBeenPlayed).ToList();
        storiesQueueCutScene.Restore(StoriesOf(untold, End), StoriesOf(untold, Start));
        VorDebug.LogVerbose($"[{nameof(QuendoSaveStoriesQueue)}] Loaded {untold.Count} story cutscenes to tell.", this);
        RaiseLoaded();
    }

    protected override bool SetupReferenceValue()
    {
        SaveData!.CutscenesData ??= [];
        if (saveUniqueId is not { Id: not "" })
            VorDebug.LogError($"[{nameof(QuendoSaveStoriesQueue)}] The save ID is not set on {Name}!", this);
        return saveUniqueId is { Id: not "" };
    }

    protected override void Subscribe() => storiesQueueCutScene.OnUntoldChanged += Save;

    protected override void Unsubscribe() => storiesQueueCutScene.OnUntoldChanged -= Save;

    private void Save()
    {
        if (SaveData?.CutscenesData is not { } entries)
            return;
        entries.RemoveAll(IsOurs);
        entries.AddRange(storiesQueueCutScene.UntoldEnds.Select(story => Untold(End, story)));
        entries.AddRange(storiesQueueCutScene.UntoldStarts.Select(story => Untold(Start, story)));
        MarkSaved();
    }

    private CutsceneSaveData Untold(string kind, MissionStoryData story) =>
        new("", $"{Prefix}{kind}/{story.Id}", hasBeenPlayed: false);

    private bool IsOurs(CutsceneSaveData entry) => entry.CutsceneId.StartsWith(Prefix, StringComparison.Ordinal);

    // A story that the game no longer has is left out.
    private IEnumerable<MissionStoryData> StoriesOf(List<CutsceneSaveData> untold, string kind)
    {
        var head = $"{Prefix}{kind}/";
        return untold
            .Where(entry => entry.CutsceneId.StartsWith(head, StringComparison.Ordinal))
            .Select(entry => entry.CutsceneId[head.Length..])
            .Select(id => Missions.Service?.StoryCollection.FirstOrDefault(story => story.Id == id))
            .OfType<MissionStoryData>()
            .ToList();
    }
}
