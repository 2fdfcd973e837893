using QuendoMobile.Gameplay.CutScene.ClipBehaviours;

namespace QuendoMobile.Gameplay.CutScene.ClipAssets;

/// <summary>A clip that shows the name of the story just completed.</summary>
public sealed class CompletedStoryAction : TemplateClipAsset<CompletedStoryBehaviour>;
