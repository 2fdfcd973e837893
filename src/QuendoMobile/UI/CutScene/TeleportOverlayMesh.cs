using Vornale.Engine.Rendering;

namespace QuendoMobile.UI.CutScene;

/// <summary>A fade on a mesh in the world, for a transition that leaves the player in view.</summary>
public sealed class TeleportOverlayMesh : TransitionOverlay
{
    [Authored]
    private MeshRenderer meshRenderer = null!;

    protected override bool AnswersHidePlayer => false;

    protected override Color Colour
    {
        get =>
            meshRenderer.Overrides.GetColor(ShaderProperty.Color, meshRenderer.Material.GetColor(ShaderProperty.Color));
        set => meshRenderer.Overrides.SetColor(ShaderProperty.Color, value);
    }

    protected override bool IsShown
    {
        get => meshRenderer.SceneObject.IsActive;
        set => meshRenderer.SceneObject.SetActive(value);
    }
}
