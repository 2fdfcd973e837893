namespace QuendoMobile.Gameplay.CutScene.ClipBehaviours;

/// <summary>Takes the HUD away for the length of the clip.</summary>
public sealed class HideHUDClipBehaviour : MessageClipBehaviour<HideUICutSceneMessage, ShowUICutSceneMessage>;
