using Vornale.Haptics;
using Vornale.Utils.Logging;

namespace QuendoMobile.Core.Haptics;

/// <summary>The vibrator that the whole game plays through. The first one made stays for good.</summary>
public sealed class HapticsVibratorIntegration : Vibrator<HapticsVibratorIntegration>
{
    /// <summary>Raised by <see cref="SetMustVibrate"/> alone.</summary>
    public static event Action<bool>? OnMustActive
    {
        add => PerBoot.Get<Listeners>().MustActive += value;
        remove => PerBoot.Get<Listeners>().MustActive -= value;
    }

    public static void SetMustVibrate(bool value)
    {
        if (Instance is null)
            return;

        MustVibrate = value;
        PerBoot.Get<Listeners>().MustActive?.Invoke(value);
    }

    /// <summary>Switches vibration on, with a buzz to show it.</summary>
    public static void ActiveVibration()
    {
        if (Instance is null)
            return;

        MustVibrate = true;
        SimpleVibration();
    }

    public static void DeactivateVibration() => MustVibrate = false;

    public static void VibrateWithDB(
        VibrationDataAsset asset,
        Component? routineHost,
        bool fallbackToPlainVibration = false
    ) => VibrateWithDB(asset.Name, routineHost, fallbackToPlainVibration);

    protected override void WhenCreated()
    {
        if (Instance is not null)
        {
            Destroy();
            return;
        }

        SceneObject.KeepAcrossSceneLoads();
        Instance = this;
    }

    protected override void LogPlay(string line) => VorDebug.Log(line);

    protected override void LogMissing(string line)
    {
        if (LogStringVibrates)
            VorDebug.LogError(line);
    }

    /// <summary>Who listens to the static event during this boot.</summary>
    private sealed class Listeners
    {
        public Action<bool>? MustActive { get; set; }
    }
}
