using QuendoMobile.Gameplay.CutScene.ClipBehaviours;

namespace QuendoMobile.Gameplay.CutScene.ClipAssets;

/// <summary>A clip that shows the black bars.</summary>
public sealed class ActiveBlackBarsAction : TemplateClipAsset<ActiveBlackBarsBehaviour>;
