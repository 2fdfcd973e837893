namespace Vornale.Engine.Numerics;

/// <summary>The arithmetic that games keep needing. Angles are in degrees.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float RadiansToDegrees = 180f / MathF.PI;

    /// <summary>NaN counts as 0, so that progress through no time at all is still a number.</summary>
    public static float Clamp01(float value) => value > 0f ? Math.Min(value, 1f) : 0f;

    /// <summary>Interpolates without going past either end; <c>float.Lerp</c> is the one that does.</summary>
    public static float Lerp(float from, float to, float t) => float.Lerp(from, to, Clamp01(t));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Clamp01(t));

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, Clamp01(t)));

    /// <summary>How far the value lies between the two ends, from 0 to 1.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0f : Clamp01((value - from) / (to - from));

    /// <summary>3t² − 2t³, for t clamped to 0..1.</summary>
    public static float SmoothStep(float t)
    {
        t = Clamp01(t);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Equal but for rounding.</summary>
    public static bool Approximately(float a, float b) => Math.Abs(a - b) <= 1e-6f * Math.Max(Math.Abs(a), Math.Abs(b));

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var distance = Vector3.Distance(from, to);
        return distance <= maxStep || distance == 0f ? to : from + (to - from) * (maxStep / distance);
    }

    /// <summary>Wraps the value into 0..length.</summary>
    public static float Repeat(float value, float length) =>
        Math.Clamp(value - MathF.Floor(value / length) * length, 0f, length);

    /// <summary>The shortest turn from one angle to another, from −180 to 180.</summary>
    public static float DeltaAngle(float from, float to) => 180f - Repeat(180f - (to - from), 360f);

    /// <summary>Follows a target on a critically damped spring that gets most of the way in <paramref name="smoothTime"/>.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float delta)
    {
        var speed = new Vector3(velocity, 0f, 0f);
        var next = SmoothDamp(new Vector3(current, 0f, 0f), new Vector3(target, 0f, 0f), ref speed, smoothTime, delta);
        velocity = speed.X;
        return next.X;
    }

    /// <inheritdoc cref="SmoothDamp(float, float, ref float, float, float)"/>
    public static Vector3 SmoothDamp(
        Vector3 current,
        Vector3 target,
        ref Vector3 velocity,
        float smoothTime,
        float delta
    )
    {
        // The spring's exact solution, so the result does not depend on how time is cut into frames.
        var frequency = 2f / Math.Max(smoothTime, 1e-4f);
        var decay = MathF.Exp(-frequency * delta);
        var offset = current - target;
        var push = (velocity + offset * frequency) * delta;
        velocity = (velocity - push * frequency) * decay;
        return target + (offset + push) * decay;
    }
}
