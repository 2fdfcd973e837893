using Vornale.Utils.Logging;

namespace Vornale.Haptics;

/// <summary>Pulses some frames apart, played by a routine on a host component and so ending with it.</summary>
public abstract class RepeatedVibration(Component? routineHost, int frameInterval)
{
    private const int LongestInterval = 10;

    protected int FrameInterval { get; } = Math.Clamp(frameInterval, 1, LongestInterval);

    protected Routine? StartOnHost(IEnumerator<Wait> pulses)
    {
        if (routineHost.IsAlive)
            return routineHost.StartRoutine(pulses);

        VorDebug.LogError($"{GetType().Name} cannot start: its routine host is missing.");
        return null;
    }
}
