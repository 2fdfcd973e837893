using QuendoMobile.Gameplay.CutScene.ClipBehaviours;

namespace QuendoMobile.Gameplay.CutScene.ClipAssets;

/// <summary>A clip that plants the current sprout.</summary>
public sealed class PlantSproutGameEventClipAsset : TemplateClipAsset<PlantSproutGameEventClipBehaviour>;
