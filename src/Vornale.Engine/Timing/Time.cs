namespace Vornale.Engine.Timing;

/// <summary>The game's time, in seconds. It only moves when the host steps a frame.</summary>
public static class Time
{
    /// <summary>The scaled length of one physics step.</summary>
    public const float PhysicsDelta = 0.02f;

    /// <summary>The scaled length of this frame, or inside a physics step, of that step.</summary>
    public static float Delta => Clock.Current.IsInPhysicsStep ? PhysicsDelta : Clock.Current.Delta;

    /// <summary>The frame's scaled time, also when asked during a physics step.</summary>
    public static float FrameDelta => Clock.Current.Delta;

    public static float UnscaledDelta => Clock.Current.UnscaledDelta;

    /// <summary><see cref="Delta"/>, evened out over the last few frames.</summary>
    public static float SmoothDelta => Clock.Current.SmoothDelta;

    /// <summary>Scaled time since the boot.</summary>
    public static float Now => (float)Clock.Current.Now;

    public static float UnscaledNow => (float)Clock.Current.UnscaledNow;

    /// <summary>The host's time since the boot, stalls included.</summary>
    public static float Real => (float)Clock.Current.Real;

    public static int FrameCount => Clock.Current.FrameCount;

    /// <summary>How fast game time runs, from the next frame on; 0 stops it.</summary>
    public static float Scale
    {
        get => Clock.Current.Scale;
        set => Clock.Current.Scale = value > 0f ? Math.Min(value, 100f) : 0f;
    }

    /// <summary>The frames a second that the host aims for; 0 or less is as many as it can.</summary>
    public static int TargetFrameRate
    {
        get => Clock.Current.TargetFrameRate;
        set => Clock.Current.TargetFrameRate = value;
    }
}
