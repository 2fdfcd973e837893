using QuendoMobile.Gameplay.CutScene.ClipBehaviours;

namespace QuendoMobile.Gameplay.CutScene.ClipAssets;

/// <summary>A clip that announces the area just reached.</summary>
public sealed class NewAreaInterjectionAction : TemplateClipAsset<NewAreaInterjectionClipBehaviour>;
