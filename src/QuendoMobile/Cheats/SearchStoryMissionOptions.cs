/*
 * A search makes one button for each matching story, and pressing it calls SkipStory, which fills
 * storyQueue and starts the first story not yet completed. From then on UpdateSkipStory, which
 * SkipMissionCheat calls each frame, completes one mission per interval and moves on when a story
 * is done. A null currentStory means that no skip is running. When the queue is empty,
 * StartNextStoryInQueue sets the time scale to 1, hides the panel and sends the player back to the
 * stored position.
 */
using QuendoMobile.Gameplay.DialogueSystem;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Data;
using QuendoMobile.Gameplay.Player;
using Vornale.DebugOptions;
using Vornale.MessageSystem;

namespace QuendoMobile.Cheats;

/// <summary>
/// What <see cref="SkipMissionCheat"/> puts on the debug panel: a search of the stories by name, and the skipping of the
/// chosen story (or of every story up to it), one mission at each interval, with the game hurried meanwhile.
/// </summary>
public sealed class SearchStoryMissionOptions
{
    private const string Category = "Mission";
    private const float HurriedTimeScale = 10f;

    private readonly List<DebugOption> missionOptions = [];
    private readonly List<MissionStoryData> storyQueue = [];
    private SkipMissionCheat? skipMissionCheat;
    /// <summary>
    /// Null from the start of a story until FindRuntime meets it among the active stories.
    /// </summary>
    private MissionStoryRuntimeState? currentStoryRuntime;
    private Vector3 originalPlayerPosition;
    private MissionStoryData? currentStory;
    private float timeToSkipMission = 2f;
    private float currentSkipTime;
    private string storyMission = "";
    private bool skipStorySequentially = true;

    [Option(Category, "Skip Story Sequentially")]
    public bool SkipStorySequentially
    {
        get => skipStorySequentially;
        set => skipStorySequentially = value;
    }

    [Option(Category, "Time Between Missions", Min = 0.1, Max = 2)]
    public float TimeToSkipMission
    {
        get => timeToSkipMission;
        set => timeToSkipMission = value;
    }

    [Option(Category, "Search for a story mission")]
    public string StoryMission
    {
        get => storyMission;
        set
        {
            storyMission = value;
            if (value.Length > 2)
                Search(value);
        }
    }

    public void Initialize(SkipMissionCheat skipMission) => skipMissionCheat = skipMission;

    public void SkipStory(MissionStoryData story)
    {
        storyQueue.Clear();
        var stories = skipMissionCheat?.MissionsDatabase?.Stories ?? [];
        if (skipStorySequentially)
        {
            // The queue takes the stories in database order: for the third one, IndexOf gives 2
            // and Take(3) queues the first three. A story that the list lacks gives -1, so nothing
            // is queued and the skip ends at once.
            var last = stories.ToList().IndexOf(story);
            storyQueue.AddRange(stories.Take(last + 1));
        }
        else
        {
            storyQueue.Add(story);
        }

        // Read before the first story starts, since the teleport at the end of the queue needs the
        // place where the skip began.
        originalPlayerPosition = PlayerFinder.PlayerTransform?.Position ?? Vector3.Zero;
        skipMissionCheat?.SkipMissionPanel?.SetActive(true);
        StartNextStoryInQueue();
    }

    /// <summary>One step of the skip: each interval of real time, the story's current mission is done.</summary>
    [Option(Category)]
    public void UpdateSkipStory()
    {
        if (currentStory is null)
            return;

        // Unscaled, because FindRuntime raises the time scale to 10: in scaled time an interval of
        // 2 seconds would pass in 0.2.
        currentSkipTime += Time.UnscaledDelta;
        if (currentSkipTime <= timeToSkipMission)
            return;

        // Starting again from zero, and not carrying the excess over, keeps it to one step per
        // call even after a very long frame.
        currentSkipTime = 0f;
        // While a queued message is executing, the step only asks for a dialogue line to be
        // skipped; the mission waits for a later interval.
        if (Messages.IsExecutingAnyMessageFromQueue)
        {
            Messages.Publish<OnSkipDialogueLineMessage>();
            return;
        }

        // A false result covers two cases, and both end this step: the story is not active yet and
        // is looked for again next interval, or it was already complete and FindRuntime has itself
        // started the next one.
        if (currentStoryRuntime is null && !FindRuntime())
            return;

        // Completing a mission does not move the queue, so a story whose last mission was done in
        // an earlier step is noticed here, one interval later.
        if (currentStoryRuntime!.IsCompleted)
        {
            Log.Info($"[SearchStoryMissionOptions] Story '{currentStory.Alias}' is already completed.");
            StartNextStoryInQueue();
            return;
        }

        var current = currentStoryRuntime.CurrentMission;
        if (Missions.Service?.GetRuntimeMissionForMission(current) is not { } mission)
        {
            Log.Warning($"[SearchStoryMissionOptions] Current mission for story '{currentStory.Alias}' not found.");
            return;
        }

        mission.CompleteMissionThroughSimulation();
        Log.Info($"[SearchStoryMissionOptions] Skipped mission '{current?.Alias}' in story '{currentStory.Alias}'.");
    }

    private bool FindRuntime()
    {
        currentStoryRuntime = Missions.Service?.ActiveStories.FirstOrDefault(state => state.Story == currentStory);
        if (currentStoryRuntime is not null)
        {
            // The hurry begins only when a story's runtime state is found, and it lasts across the
            // following stories until the queue is empty.
            Time.Scale = HurriedTimeScale;
            return true;
        }

        // A story that finished between two steps is done, not missing: waiting for it would wait for ever.
        if (Missions.GetCompletedStoryStateById(currentStory!.Id) is not null)
        {
            Log.Info($"[SearchStoryMissionOptions] Story '{currentStory.Alias}' is already completed.");
            StartNextStoryInQueue();
            return false;
        }

        Log.Warning($"[SearchStoryMissionOptions] Story '{currentStory.Alias}' is not active.");
        return false;
    }

    private void StartNextStoryInQueue()
    {
        // Passes over stories that are already completed and stops at the first that it starts, so
        // the code below the loop runs only when none is left.
        while (storyQueue.Count > 0)
        {
            var story = storyQueue[0];
            storyQueue.RemoveAt(0);
            if (Missions.GetCompletedStoryStateById(story.Id) is not null)
                continue;

            Missions.RegisterStoryRequester(story);
            Missions.StartStory(story, followStory: true);
            (currentStory, currentStoryRuntime) = (story, null);
            return;
        }

        (currentStory, currentStoryRuntime) = (null, null);
        Time.Scale = 1f;
        skipMissionCheat?.SkipMissionPanel?.SetActive(false);
        PlayerFinder.PlayerTeleport?.TeleportPlayer(originalPlayerPosition);
    }

    private void Search(string text)
    {
        missionOptions.ForEach(DebugPanel.RemoveOption);
        missionOptions.Clear();
        foreach (var story in skipMissionCheat?.MissionsDatabase?.Stories ?? [])
        {
            if (!story.IsAlive || !story.Alias.Contains(text, StringComparison.OrdinalIgnoreCase))
                continue;

            var option = new ActionOption("Skip " + story.Alias, Category, () => SkipStory(story));
            missionOptions.Add(option);
            DebugPanel.AddOption(option);
        }
    }
}
