using Vornale.Services;

namespace Vornale.LevelSystem.Streaming;

/// <summary>The settings of <see cref="SceneStreamingService"/>.</summary>
public sealed class SceneStreamingServiceSettings : BaseServiceSettings
{
    public const float DefaultAreaCheckInterval = 0.5f;

    [Authored]
    public SceneTree? SceneTree { get; set; }

    /// <summary>Seconds of game time between two looks at the ground under the player.</summary>
    [Authored]
    public float AreaCheckInterval { get; set; } = DefaultAreaCheckInterval;
}
