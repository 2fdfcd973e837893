namespace Vornale.Utils;

/// <summary>The step of the main loop that drives something.</summary>
public enum UpdatePhase
{
    None = -1,
    Frame = 0,
    LateFrame = 1,
    PhysicsStep = 2,

    /// <summary>Driven by its owner, so it has no time step of its own.</summary>
    Callback = 4,
}

/// <summary>The time step that belongs to an <see cref="UpdatePhase"/>.</summary>
public static class UpdatePhaseExtensions
{
    public static float DeltaTime(this UpdatePhase method) =>
        method switch
        {
            UpdatePhase.None => 0f,
            UpdatePhase.Frame or UpdatePhase.LateFrame => Time.Delta,
            UpdatePhase.PhysicsStep => Time.PhysicsDelta,
            _ => throw new ArgumentOutOfRangeException(nameof(method), method, null),
        };
}
