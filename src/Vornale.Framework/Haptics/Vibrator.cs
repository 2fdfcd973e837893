/*
 * Plays vibration patterns for static callers through the registered instance, which supplies the
 * database, the rumble flag and the switch. VibrateWithInterval checks the cooldown and calls
 * VibrateWithDB, which looks up the name and calls Vibrate, which picks one pulse, a counted
 * series or a timed series by mode. A subclass must set Instance before these have any effect, and
 * it decides where the log lines go.
 */
namespace Vornale.Haptics;

/// <summary>
/// Owns the pattern database and the on/off switch. Its static operations act on the one registered
/// <typeparamref name="TSelf"/> and do nothing without it; the three single pulses need neither it nor the switch.
/// </summary>
public abstract class Vibrator<TSelf> : Component
    where TSelf : Vibrator<TSelf>
{
    /// <summary>
    /// The Time.Now at which each name may play again. A name not yet in it reads as 0 and so is
    /// not held back.
    /// </summary>
    private readonly Dictionary<string, float> cooldownEnds = [];

    [Authored]
    private VibrationDataDB vibrationDataDB = null!;

    [Authored]
    private bool rumble;

    [Authored]
    private bool mustVibrate = true;

    public static TSelf? Instance
    {
        // A vibrator that is no longer alive reads as null, so callers need no check of their own.
        get => PerBoot.Get<Registration>().Vibrator is { IsAlive: true } vibrator ? vibrator : null;
        protected set => PerBoot.Get<Registration>().Vibrator = value;
    }

    public static VibrationDataDB? VibrationDataDB => Instance?.vibrationDataDB;

    public static bool MustVibrate
    {
        get => Instance is { mustVibrate: true };
        protected set => Instance?.mustVibrate = value;
    }

    /// <summary>Whether every play by name is written to the log.</summary>
    [Authored]
    protected bool LogStringVibrates { get; private set; } = true;

    public static void Vibrate(VibrationData data, Component? routineHost, bool fallbackToPlainVibration = false)
    {
        // The switch is read only when a pattern starts; turning it off does not stop a series
        // already running.
        if (Instance is not { mustVibrate: true } vibrator)
            return;

        var rumble = vibrator.rumble;
        // The caller's fallbackToPlainVibration counts for Tap alone: MultipleVibration always
        // asks for the fallback and ContinuousVibration never does.
        switch (data.Mode)
        {
            case VibrationMode.Tap:
                data.Shape.Play(rumble, fallbackToPlainVibration);
                break;
            case VibrationMode.Multiple:
                new MultipleVibration(
                    data.Shape,
                    routineHost,
                    rumble,
                    data.MultipleAmount,
                    data.MultipleInterval
                ).Start();
                break;
            case VibrationMode.Continuous:
                new ContinuousVibration(
                    data.Shape,
                    routineHost,
                    rumble,
                    data.ContinuousDuration,
                    data.ContinuousInterval
                ).Start();
                break;
        }
    }

    public static void VibrateWithDB(
        string vibrationDataAssetName,
        Component? routineHost,
        bool fallbackToPlainVibration = false
    )
    {
        if (Instance is not { mustVibrate: true } vibrator)
            return;

        if (vibrator.LogStringVibrates)
            vibrator.LogPlay($"Haptics: {vibrationDataAssetName}");

        if (vibrator.vibrationDataDB.GetVibrationData(vibrationDataAssetName) is { } data)
            Vibrate(data, routineHost, fallbackToPlainVibration);
        else
            vibrator.LogMissing($"Haptics: No{vibrationDataAssetName} in VibrationDataDB!");
    }

    /// <summary>Plays by name, unless that name is still cooling down from the last time.</summary>
    public static void VibrateWithInterval(string vibrationDataAssetName, Component? routineHost, float timeInterval)
    {
        // With an interval of 0.5 s, a play at 10.0 blocks calls until 10.5; one at 10.3 is
        // dropped without moving that end.
        if (Instance is not { } vibrator || Time.Now < vibrator.cooldownEnds.GetValueOrDefault(vibrationDataAssetName))
            return;

        VibrateWithDB(vibrationDataAssetName, routineHost);
        // Set whether or not anything was played, so an unknown name or a switch turned off also
        // starts the cooldown.
        vibrator.cooldownEnds[vibrationDataAssetName] = Time.Now + timeInterval;
    }

    public static void HapticVibration(VibrationPreset preset, bool rumble, bool fallbackToPlainVibration = false) =>
        PulseShape.Of(preset).Play(rumble, fallbackToPlainVibration);

    public static void TransientVibration(float intensity, float sharpness, bool rumble) =>
        PulseShape.Of(intensity, sharpness).Play(rumble, fallbackToPlainVibration: false);

    public static void SimpleVibration() => Vibration.PlayPlain();

    protected abstract void LogPlay(string line);

    protected abstract void LogMissing(string line);

    /// <summary>The vibrator of this boot.</summary>
    private sealed class Registration
    {
        public TSelf? Vibrator { get; set; }
    }
}
