/*
 * Runs a routine on the host that waits FrameInterval frames, pulses, and repeats until the
 * duration is used up; a duration of zero or less gives no pulse.
 */
namespace Vornale.Haptics;

/// <summary>Pulses for a duration, the last of them at or just after its end.</summary>
public sealed class ContinuousVibration(
    PulseShape pulse,
    Component? routineHost,
    bool rumble,
    float duration,
    int frameInterval
) : RepeatedVibration(routineHost, frameInterval)
{
    private Routine? routine;

    public bool Running => routine is { IsRunning: true };

    public ContinuousVibration Start()
    {
        // A restart replaces this object's running routine, so its pulses do not overlap.
        routine?.Stop();
        routine = StartOnHost(Pulses());
        return this;
    }

    public ContinuousVibration Stop()
    {
        routine?.Stop();
        return this;
    }

    public void Vibrate() => pulse.Play(rumble, fallbackToPlainVibration: false);

    private IEnumerator<Wait> Pulses()
    {
        var remaining = duration;
        // With 0.1 s, 3 frames a pulse and 0.02 s frames, 0.04 s remain after the first pulse, so
        // a second follows at 0.12 s.
        while (remaining > 0f)
        {
            for (var frame = 0; frame < FrameInterval; frame++)
            {
                yield return Wait.EndOfFrame;
                remaining -= Time.Delta;
            }

            Vibrate();
        }
    }
}
