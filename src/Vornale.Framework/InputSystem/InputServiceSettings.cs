using Vornale.Engine.Input.Actions;
using Vornale.InputSystem.Strategies;
using Vornale.Services;

namespace Vornale.InputSystem;

/// <summary>The controls, and which strategy reads them on which platform.</summary>
public sealed class InputServiceSettings : BaseServiceSettings
{
    [Authored]
    public InputActionAsset? InputActionAsset { get; private set; }

    /// <summary>The first entry that lists the running platform is used.</summary>
    [Authored]
    public List<InputStrategyEntry> InputStrategies { get; private set; } = [];

    /// <summary>Input types whose movement goes on after they end, as when walking to a clicked point.</summary>
    [Authored]
    public List<InputType> InputTypesWithoutResetFields { get; private set; } = [];

    /// <summary>A strategy and the platforms it serves.</summary>
    public sealed class InputStrategyEntry
    {
        [Authored]
        public InputStrategy Strategy { get; set; } = null!;

        [Authored]
        public List<PlatformKind> RuntimePlatforms { get; set; } = [];
    }
}
