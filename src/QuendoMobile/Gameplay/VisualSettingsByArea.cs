using QuendoMobile.Gameplay.CutScene;
using Vornale.Engine.Rendering;
using Vornale.LevelSystem.Streaming;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay;

/// <summary>
/// Gives chosen objects another look while the player is in one of its areas: shows extra objects, and can swap the
/// renderers' material and set their shader values.
/// </summary>
public sealed class VisualSettingsByArea : Component
{
    [Authored]
    private AreaIdList areaIdList = null!;

    [Authored]
    private List<Renderer> skinnedMeshRenderers = [];

    [Authored]
    private List<SceneObject> showWhenArea = [];

    [Authored]
    private List<ShaderField> shaderFieldsWhenArea = [];

    [Authored]
    private List<ShaderField> shaderFieldsDefault = [];

    [Authored]
    private bool switchMaterial;

    [Authored]
    private Material? defaultMaterial;

    [Authored]
    private Material? materialWhenArea;

    private AreaUniqueId? lastAreaId;

    /// <summary>A float value of the renderer's shader.</summary>
    public sealed record ShaderField
    {
        [Authored]
        public string Name { get; init; } = "";

        [Authored]
        public float Value { get; init; }
    }

    /// <summary>Outside every area the look stays as it was, so a step off the edge of the land changes nothing.</summary>
    public void OnAreaChanged()
    {
        if (SceneStreamingService.Instance?.CurrentArea?.AreaId is { } current)
            lastAreaId = current;
        if (lastAreaId is null)
            return;

        var inArea = areaIdList.Areas.Contains(lastAreaId);
        foreach (var shown in showWhenArea)
        {
            if (shown.IsAlive)
                shown.SetActive(inArea);
        }

        foreach (var renderer in skinnedMeshRenderers)
        {
            if (!renderer.IsAlive)
                continue;

            if (switchMaterial && (inArea ? materialWhenArea : defaultMaterial) is { } material)
                renderer.Materials = [material];
            foreach (var field in inArea ? shaderFieldsWhenArea : shaderFieldsDefault)
                renderer.OwnMaterial.SetFloat(field.Name, field.Value);
        }
    }

    protected override void WhenEnabled() => OnAreaChanged();

    protected override void WhenStarted()
    {
        OnAreaChanged();
        this.Listen<OnPlayerAreaChangedMessage>(OnAreaChanged);
        this.Listen<OnHideTransitionScreenAnimation>(OnAreaChanged);
    }
}
