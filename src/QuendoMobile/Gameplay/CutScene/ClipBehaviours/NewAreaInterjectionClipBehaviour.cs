namespace QuendoMobile.Gameplay.CutScene.ClipBehaviours;

/// <summary>Announces the area just reached for the length of the clip.</summary>
public sealed class NewAreaInterjectionClipBehaviour
    : MessageClipBehaviour<OnShowNewAreaInterjectionCutSceneMessage, OnHideNewAreaInterjectionCutSceneMessage>;
