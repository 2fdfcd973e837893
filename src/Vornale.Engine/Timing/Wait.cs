namespace Vornale.Engine.Timing;

/// <summary>What a routine waits for before its next step.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, double until = 0, IEnumerator<Wait>? nested = null) =>
        (Kind, Until, Nested) = (kind, until, nested);

    public static Wait NextFrame => default;

    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    public static Wait PhysicsStep => new(WaitKind.PhysicsStep);

    internal WaitKind Kind { get; }

    internal double Until { get; }

    internal IEnumerator<Wait>? Nested { get; }

    /// <summary>Scaled seconds from now, and at least a frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.ScaledTime, Clock.Current.Now + seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealTime, Clock.Current.Real + seconds);

    /// <summary>Runs another routine inside this one, which goes on in the very step in which that one ends.</summary>
    public static Wait For(IEnumerator<Wait> routine) => new(WaitKind.Frame, nested: routine);
}

/// <summary>What a routine is waiting for.</summary>
internal enum WaitKind
{
    Frame,
    ScaledTime,
    RealTime,
    PhysicsStep,
    EndOfFrame,
}
