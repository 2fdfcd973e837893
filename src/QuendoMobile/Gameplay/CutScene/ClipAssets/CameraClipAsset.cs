using QuendoMobile.Gameplay.CutScene.ClipBehaviours;

namespace QuendoMobile.Gameplay.CutScene.ClipAssets;

/// <summary>A clip that cuts to a named camera.</summary>
public sealed class CameraClipAsset : TemplateClipAsset<CameraClipBehaviour>;
