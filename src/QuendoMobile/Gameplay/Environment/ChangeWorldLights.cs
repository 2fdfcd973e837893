using QuendoMobile.Core.Utility;
using Vornale.LevelSystem.Streaming;

namespace QuendoMobile.Gameplay.Environment;

/// <summary>Lights the world with the daylight rig, or with the dusk rig while the player is in a mystic area.</summary>
public sealed class ChangeWorldLights : Component
{
    public const int NORMAL_WORLD_LIGHTS_INDEX = 0;
    public const int MYSTIC_WORLD_LIGHTS_INDEX = 1;

    [Authored]
    private List<AreaUniqueId> mysticAreas = [];

    [Authored]
    private ObjectSelector lightSelector = null!;

    private SceneStreamingService? sceneStreamingService;

    /// <summary>Selects again on every change, so that a selector with an animation plays it each time.</summary>
    public void HandleAreaChanged(AreaDefinition? area)
    {
        var isMystic = area.IsAlive && area.AreaId is { } id && mysticAreas.Contains(id);
        lightSelector.SelectObject(isMystic ? MYSTIC_WORLD_LIGHTS_INDEX : NORMAL_WORLD_LIGHTS_INDEX);
    }

    protected override void WhenStarted()
    {
        sceneStreamingService = SceneStreamingService.Instance;
        if (sceneStreamingService is not null)
            sceneStreamingService.OnAreaChanged += HandleAreaChanged;
        HandleAreaChanged(sceneStreamingService?.CurrentArea);
    }

    protected override void WhenDestroyed()
    {
        if (sceneStreamingService is not null)
            sceneStreamingService.OnAreaChanged -= HandleAreaChanged;
    }
}
