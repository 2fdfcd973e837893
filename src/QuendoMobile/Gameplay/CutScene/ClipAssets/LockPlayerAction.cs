using QuendoMobile.Gameplay.CutScene.ClipBehaviours;

namespace QuendoMobile.Gameplay.CutScene.ClipAssets;

/// <summary>A clip that holds the player still.</summary>
public sealed class LockPlayerAction : TemplateClipAsset<LockPlayerClipBehaviour>;
