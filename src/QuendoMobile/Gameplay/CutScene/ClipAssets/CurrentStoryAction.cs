using QuendoMobile.Gameplay.CutScene.ClipBehaviours;

namespace QuendoMobile.Gameplay.CutScene.ClipAssets;

/// <summary>A clip that shows the name of the story just begun.</summary>
public sealed class CurrentStoryAction : TemplateClipAsset<CurrentStoryBehaviour>;
