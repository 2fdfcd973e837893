namespace QuendoMobile.Gameplay.CutScene.ClipBehaviours;

/// <summary>Shows the black bars for the length of the clip.</summary>
public sealed class ActiveBlackBarsBehaviour
    : MessageClipBehaviour<ActiveBlackBarsCutSceneMessage, DeactivateBlackBarsCutSceneMessage>;
