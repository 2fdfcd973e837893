using Vornale.Engine.Input;

namespace Vornale.Characters;

/// <summary>Reads the horizontal and vertical axes, as a direction of length 1 or none.</summary>
public sealed class AxisInputReceiver : InputReceiver
{
    public override Vector2 GetInput() => Controls.RawAxes.Normalized();
}
