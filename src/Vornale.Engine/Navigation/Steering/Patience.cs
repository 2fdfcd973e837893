namespace Vornale.Engine.Navigation.Steering;

/// <summary>
/// Notices that an agent is wedged. Swerving cannot free it from between two bodies, or a body and a wall, since each
/// turns it toward the other; so after a moment it pushes through.
/// </summary>
internal struct Patience
{
    private const float PatientSeconds = 0.3f;
    private const float PushingSeconds = 1f;

    /// <summary>The share of its wanted speed below which an agent is getting nowhere.</summary>
    private const float LeastHeadway = 0.35f;

    private float heldUpFor;
    private float pushLeft;

    public readonly bool HasRunOut => pushLeft > 0f;

    /// <param name="isPressing">Whether it was up against someone in its way.</param>
    /// <param name="made">The velocity that came of the step, shoves and walls included.</param>
    public void Note(bool isPressing, Vector2 wanted, Vector2 made, float seconds)
    {
        var isHeldUp = isPressing && Vector2.Dot(made, wanted) < LeastHeadway * wanted.LengthSquared();
        heldUpFor = Math.Clamp(heldUpFor + (isHeldUp ? seconds : -seconds), 0f, PatientSeconds);
        pushLeft = heldUpFor >= PatientSeconds ? PushingSeconds : pushLeft - seconds;
    }
}
