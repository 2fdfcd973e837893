using QuendoMobile.Gameplay.CutScene.ClipBehaviours;

namespace QuendoMobile.Gameplay.CutScene.ClipAssets;

/// <summary>A clip that reveals the waiting celebration items.</summary>
public sealed class ShowCelebrationItemsAction : TemplateClipAsset<ShowCelebrationItemsClipBehaviour>;
