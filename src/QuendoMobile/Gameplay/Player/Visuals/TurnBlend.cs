namespace QuendoMobile.Gameplay.Player.Visuals;

/// <summary>Makes a smooth lean, from -1 to 1, out of how fast a figure's heading changes.</summary>
internal sealed class TurnBlend
{
    private float velocity;
    private float? previousYRotation;

    public float Value { get; private set; }

    /// <param name="fullRate">The degrees per second that give a full lean.</param>
    /// <param name="deadZone">The degrees per second up to which there is none.</param>
    public void Follow(float yaw, float fullRate, float deadZone, float smoothTime)
    {
        var rate = Time.Delta > 0f ? Maths.DeltaAngle(previousYRotation ?? yaw, yaw) / Time.Delta : 0f;
        previousYRotation = yaw;
        MoveTowards(MathF.Abs(rate) <= deadZone ? 0f : Math.Clamp(rate / fullRate, -1f, 1f), smoothTime);
    }

    public void MoveTowards(float target, float smoothTime) =>
        Value = Maths.SmoothDamp(Value, target, ref velocity, smoothTime, Time.Delta);

    public void Reset() => (Value, velocity, previousYRotation) = (0f, 0f, null);
}
