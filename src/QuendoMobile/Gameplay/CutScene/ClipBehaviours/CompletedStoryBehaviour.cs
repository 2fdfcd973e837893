namespace QuendoMobile.Gameplay.CutScene.ClipBehaviours;

/// <summary>Shows the name of the story just completed for the length of the clip.</summary>
public sealed class CompletedStoryBehaviour
    : MessageClipBehaviour<OnShowACompletedStoryNameCutSceneMessage, OnHideStoryNameCutSceneMessage>;
