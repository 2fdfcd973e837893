namespace Vornale.Engine.Platform;

/// <summary>Ready-made vibrations.</summary>
public enum VibrationPreset
{
    Tick,
    Soft,
    Light,
    Medium,
    Heavy,
    Success,
    Refusal,
}

/// <summary>One pulse. Sharpness runs from 0, a dull thud, to 1, a crisp tap.</summary>
public readonly record struct Pulse(float Intensity, float Sharpness, float Seconds)
{
    public VibrationPreset? Preset { get; init; }

    /// <summary>Whether game controllers should play it too.</summary>
    public bool Rumbles { get; init; }

    /// <summary>Whether a device that cannot play it should give a plain buzz instead.</summary>
    public bool FallsBackToPlain { get; init; }
}

/// <summary>Makes the device vibrate.</summary>
public static class Vibration
{
    private const float TransientSeconds = 0.04f;

    public static Pulse Plain { get; } = new(0.6f, 0.5f, 0.15f) { FallsBackToPlain = true };

    /// <summary>Every pulse so far, kept only while no motor is connected.</summary>
    public static IReadOnlyList<Pulse> Recorded => PerBoot.Get<State>().Recorded;

    public static void Connect(Action<Pulse> motor) => PerBoot.Get<State>().Motor = motor;

    public static void PlayPlain() => Play(Plain);

    public static void PlayTransient(float intensity, float sharpness, bool rumble) =>
        Play(new(intensity, sharpness, TransientSeconds) { Rumbles = rumble });

    public static void PlayPreset(VibrationPreset preset, bool rumble, bool fallBackToPlain) =>
        Play(PulseOf(preset) with { Preset = preset, Rumbles = rumble, FallsBackToPlain = fallBackToPlain });

    private static void Play(Pulse pulse)
    {
        var state = PerBoot.Get<State>();
        if (state.Motor is null)
            state.Recorded.Add(pulse);
        else
            state.Motor(pulse);
    }

    private static Pulse PulseOf(VibrationPreset preset) =>
        preset switch
        {
            VibrationPreset.Tick => new(0.2f, 1f, 0.02f),
            VibrationPreset.Soft => new(0.3f, 0.1f, 0.08f),
            VibrationPreset.Light => new(0.35f, 0.7f, 0.04f),
            VibrationPreset.Heavy => new(1f, 0.3f, 0.1f),
            VibrationPreset.Success => new(0.6f, 0.8f, 0.16f),
            VibrationPreset.Refusal => new(0.7f, 0f, 0.22f),
            _ => new(0.6f, 0.5f, 0.06f),
        };

    /// <summary>Where this boot's pulses go.</summary>
    private sealed class State
    {
        public Action<Pulse>? Motor { get; set; }

        public List<Pulse> Recorded { get; } = [];
    }
}
