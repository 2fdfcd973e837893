/*
 * Plays tapAmount pulses from a routine on the host, each after a wait of FrameInterval frames,
 * the first included: 3 taps at interval 5 come after 5, 10 and 15 frames. An amount of zero or
 * less plays none.
 */
namespace Vornale.Haptics;

/// <summary>A fixed number of pulses.</summary>
public sealed class MultipleVibration(
    PulseShape pulse,
    Component? routineHost,
    bool rumble,
    int tapAmount,
    int frameInterval
) : RepeatedVibration(routineHost, frameInterval)
{
    public void Start() => StartOnHost(Pulses());

    public void Vibrate() => pulse.Play(rumble, fallbackToPlainVibration: true);

    private IEnumerator<Wait> Pulses()
    {
        for (var tap = 0; tap < tapAmount; tap++)
        {
            for (var frame = 0; frame < FrameInterval; frame++)
                yield return Wait.EndOfFrame;
            Vibrate();
        }
    }
}
