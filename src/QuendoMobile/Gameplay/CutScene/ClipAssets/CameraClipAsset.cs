using QuendoMobile.Gameplay.CutScene.ClipBehaviours;

namespace QuendoMobile.Gameplay.CutScene.ClipAssets;

/// <summary>A clip that cuts to a named camera.</summary>
public sealed class CameraClipAsset : TemplateClipAsset<CameraClipBehaviour>
{
    /// <summary>The cameras that the clip cuts to by name, for the content check.</summary>
    public IEnumerable<string> CameraNames => Template.CameraNames;
}
