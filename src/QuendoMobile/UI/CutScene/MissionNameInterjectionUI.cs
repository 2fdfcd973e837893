using QuendoMobile.Gameplay.CutScene;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Data;
using Vornale.Engine.Localization;
using Vornale.Engine.UI;
using Vornale.MessageSystem;

namespace QuendoMobile.UI.CutScene;

/// <summary>
/// The banner with the name of a story just begun or just completed. The names are filled as the stories change and
/// as their cutscenes take their turns; the story cutscenes show and hide the banner.
/// </summary>
public sealed class MissionNameInterjectionUI : Component
{
    [Authored]
    private Label storyNameStartedText = null!;

    [Authored]
    private SceneObject storyPanelObject = null!;

    [Authored]
    private Label storyStartedTag = null!;

    [Authored]
    private string storyStartedTagPrefix = "<sprite name=\"SPR_Quest_Flat\" Color=#A1720B> ";

    [Authored]
    private LocalizedString storyStartedTagLocalized;

    [Authored]
    private Label storyNameCompletedText = null!;

    [Authored]
    private SceneObject completedStoryObject = null!;

    [Authored]
    private Label storyCompletedTag = null!;

    [Authored]
    private string storyCompletedTagPrefix = "<sprite name=\"SPR_Quest_Flat\" Color=#216523> ";

    [Authored]
    private LocalizedString storyCompletedTagLocalized;

    public void SetStoryName(OnMissionStoryAddedMessage message) => SetStoryName(message.Story, storyNameStartedText);

    public void SetStoryName(OnMissionStoryCompletedMessage message) =>
        SetStoryName(message.Story, storyNameCompletedText);

    public void SetStoryName(MissionStoryData? story, Label textStory)
    {
        if (story is not null && !Missions.IsDummyStory(story))
            WriteTitle(story, textStory).Forget(this);
    }

    public void ShowNewStory(OnShowNewStoryNameCutSceneMessage message)
    {
        storyPanelObject.SetActive(true);
        completedStoryObject.SetActive(false);
        storyStartedTag.Text = storyStartedTagPrefix + storyStartedTagLocalized.Text;
    }

    public void ShowCompletedStory(OnShowACompletedStoryNameCutSceneMessage message)
    {
        storyPanelObject.SetActive(false);
        completedStoryObject.SetActive(true);
        storyCompletedTag.Text = storyCompletedTagPrefix + storyCompletedTagLocalized.Text;
    }

    public void Hide(OnHideStoryNameCutSceneMessage message)
    {
        storyPanelObject.SetActive(false);
        completedStoryObject.SetActive(false);
    }

    protected override void WhenCreated()
    {
        storyPanelObject.SetActive(false);
        completedStoryObject.SetActive(false);
    }

    protected override void WhenStarted()
    {
        this.Listen<OnMissionStoryAddedMessage>(SetStoryName);
        this.Listen<OnMissionStoryCompletedMessage>(SetStoryName);
        // A story cutscene told again after a restart comes without the mission messages that named its stories.
        this.Listen<OnAnyStartStoryMissionCutSceneMessage>(turn => SetStoryName(turn.Story, storyNameStartedText));
        this.Listen<OnAnyCompleteStoryMissionCutSeneMessage>(NameEndedAndBegun);
        this.Listen<OnShowNewStoryNameCutSceneMessage>(ShowNewStory);
        this.Listen<OnShowACompletedStoryNameCutSceneMessage>(ShowCompletedStory);
        this.Listen<OnHideStoryNameCutSceneMessage>(Hide);
    }

    // A story's end may tell of one begun meanwhile, which only the queue of stories to tell still knows of.
    private void NameEndedAndBegun(OnAnyCompleteStoryMissionCutSeneMessage turn)
    {
        SetStoryName(turn.Story, storyNameCompletedText);
        if (Scenes.FindFirst<StoriesQueueCutScene>()?.UntoldStarts.FirstOrDefault() is { } begun)
            SetStoryName(begun, storyNameStartedText);
    }

    private static async Task WriteTitle(MissionStoryData story, Label label) =>
        label.Text = await story.GetStoryTitleTextAsync();
}
