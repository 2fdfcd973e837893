using QuendoMobile.Gameplay.CutScene.ClipAssets;
using QuendoMobile.Gameplay.CutScene.ClipBehaviours;

namespace QuendoMobile.Gameplay;

/// <summary>A clip that holds the cutscene until the player taps.</summary>
public sealed class TapToContinueClipAsset : TemplateClipAsset<TapToContinueClipBehaviour>;
