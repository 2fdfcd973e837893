using QuendoMobile.Gameplay.CutScene.ClipBehaviours;

namespace QuendoMobile.Gameplay.CutScene.ClipAssets;

/// <summary>A clip that plays its track's vibration pattern.</summary>
public sealed class HapticsClipAsset : TemplateClipAsset<HapticsClipBehaviours>;
