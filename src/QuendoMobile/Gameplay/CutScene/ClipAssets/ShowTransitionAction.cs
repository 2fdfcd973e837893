using QuendoMobile.Gameplay.CutScene.ClipBehaviours;

namespace QuendoMobile.Gameplay.CutScene.ClipAssets;

/// <summary>A clip that fades the transition overlay in and out.</summary>
public sealed class ShowTransitionAction : TemplateClipAsset<ShowTransitionClipBehaviour>;
