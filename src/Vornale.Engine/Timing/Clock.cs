namespace Vornale.Engine.Timing;

/// <summary>The state behind <see cref="Time"/>, wound by the host.</summary>
internal sealed class Clock
{
    /// <summary>A longer frame counts as this long in the game, so that a stall does not throw everything forward.</summary>
    private const float LongestFrame = 0.25f;

    private const float Smoothing = 0.2f;

    private double physicsDebt;

    public static Clock Current => PerBoot.Get<Clock>();

    public float Scale { get; set; } = 1f;
    public int TargetFrameRate { get; set; } = 60;
    public int FrameCount { get; private set; }
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public float SmoothDelta { get; private set; }
    public double Now { get; private set; }
    public double UnscaledNow { get; private set; }
    public double Real { get; private set; }
    public bool IsInPhysicsStep { get; private set; }

    public void BeginFrame(float realSeconds)
    {
        FrameCount++;
        UnscaledDelta = Math.Min(realSeconds, LongestFrame);
        Delta = UnscaledDelta * Scale;
        SmoothDelta = FrameCount == 1 ? Delta : float.Lerp(SmoothDelta, Delta, Smoothing);
        Real += realSeconds;
        UnscaledNow += UnscaledDelta;
        Now += Delta;
        physicsDebt += Delta;
    }

    /// <summary>True for as long as another physics step is due in this frame.</summary>
    public bool BeginPhysicsStep()
    {
        IsInPhysicsStep = physicsDebt >= Time.PhysicsDelta;
        if (IsInPhysicsStep)
            physicsDebt -= Time.PhysicsDelta;
        return IsInPhysicsStep;
    }
}
