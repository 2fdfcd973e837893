using QuendoMobile.Gameplay.CutScene.ClipBehaviours;

namespace QuendoMobile.Gameplay.CutScene.ClipAssets;

/// <summary>A clip that takes the HUD away.</summary>
public sealed class HideHUDAction : TemplateClipAsset<HideHUDClipBehaviour>;
