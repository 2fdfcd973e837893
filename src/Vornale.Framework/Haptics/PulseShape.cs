/*
 * Hands one pulse to Vibration as a preset or a transient, depending on Type. The fallback to
 * plain vibration reaches presets only.
 */
namespace Vornale.Haptics;

/// <summary>One pulse of a pattern.</summary>
public readonly record struct PulseShape(VibrationType Type, VibrationPreset Preset, float Intensity, float Sharpness)
{
    /// <summary>
    /// Lower bound for both transient values: an authored 0 is played as 0.01, and 1.5 as 1.
    /// </summary>
    private const float Faintest = 0.01f;

    public static PulseShape Of(VibrationPreset preset) => new(VibrationType.Haptics, preset, 0f, 0f);

    public static PulseShape Of(float intensity, float sharpness) =>
        new(VibrationType.Transient, default, intensity, sharpness);

    public void Play(bool rumble, bool fallbackToPlainVibration)
    {
        if (Type == VibrationType.Haptics)
            Vibration.PlayPreset(Preset, rumble, fallbackToPlainVibration);
        else if (Type == VibrationType.Transient)
            Vibration.PlayTransient(Math.Clamp(Intensity, Faintest, 1f), Math.Clamp(Sharpness, Faintest, 1f), rumble);
    }
}
