using Vornale.Services;

namespace Vornale.LevelSystem;

/// <summary>The settings of <see cref="Levels"/>.</summary>
public sealed class LevelsServiceSettings : BaseServiceSettings
{
    /// <summary>The scene that the game boots from. Naming it here lets a later load unload it.</summary>
    [Authored]
    public SceneReference? LauncherScene { get; set; }

    [Authored]
    public SceneLoadOptions? DefaultLoadOptions { get; set; }

    [Authored]
    public bool VerboseLogging { get; set; } = true;
}
