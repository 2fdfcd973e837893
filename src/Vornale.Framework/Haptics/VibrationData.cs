namespace Vornale.Haptics;

/// <summary>What a pattern's pulses are: a ready-made preset, or a transient of its own intensity and sharpness.</summary>
public enum VibrationType
{
    Haptics,
    Transient,
}

/// <summary>How often a pattern pulses: once, for a duration, or a number of times.</summary>
public enum VibrationMode
{
    Tap,
    Continuous,
    Multiple,
}

/// <summary>A vibration pattern. Its intervals are counted in frames.</summary>
public sealed class VibrationData
{
    [Authored]
    public VibrationType Type { get; set; }

    [Authored]
    public VibrationMode Mode { get; set; }

    [Authored]
    public VibrationPreset Haptic { get; set; }

    [Authored]
    public float Intensity { get; set; }

    [Authored]
    public float Sharpness { get; set; }

    [Authored]
    public int MultipleInterval { get; set; }

    [Authored]
    public int MultipleAmount { get; set; }

    [Authored]
    public int ContinuousInterval { get; set; }

    [Authored]
    public float ContinuousDuration { get; set; }

    internal PulseShape Shape => new(Type, Haptic, Intensity, Sharpness);
}
