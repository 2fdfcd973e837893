namespace Vornale.Haptics;

/// <summary>The module's own vibrator. A new one takes the place of the one before.</summary>
public sealed class VorHapticsVibrator : Vibrator<VorHapticsVibrator>
{
    public static void SetMustVibrate(bool value) => MustVibrate = value;

    protected override void WhenCreated()
    {
        Instance?.Destroy();
        Instance = this;
    }

    protected override void LogPlay(string line) => Log.Info(line);

    protected override void LogMissing(string line) => Log.Error(line);
}
