namespace QuendoMobile.Gameplay.CutScene.ClipBehaviours;

/// <summary>Shows the name of the story just begun for the length of the clip.</summary>
public sealed class CurrentStoryBehaviour
    : MessageClipBehaviour<OnShowNewStoryNameCutSceneMessage, OnHideStoryNameCutSceneMessage>;
