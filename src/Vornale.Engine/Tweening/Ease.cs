namespace Vornale.Engine.Tweening;

/// <summary>How a tween's progress is bent. <c>In</c> starts gently, <c>Out</c> ends gently.</summary>
public enum Ease
{
    Linear,
    SineIn,
    SineOut,
    SineInOut,
    QuadIn,
    QuadOut,
    QuadInOut,
    CubicIn,
    CubicOut,
    CubicInOut,
    ExpoIn,
    ExpoOut,
    ExpoInOut,
    BackIn,
    BackOut,
    BackInOut,
    ElasticIn,
    ElasticOut,
    ElasticInOut,
    BounceIn,
    BounceOut,
    BounceInOut,
}

/// <summary>The curves behind the eases.</summary>
public static class Easing
{
    /// <summary>Makes a back ease swing a tenth past its end.</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>Exactly 0 at the start and exactly 1 at the end.</summary>
    public static float Evaluate(this Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        if (ease == Ease.Linear || t is not (> 0f and < 1f))
            return Maths.Clamp01(t);

        // Each family is listed as In, Out, InOut; the last two are the first one mirrored.
        var form = (ease - Ease.SineIn) % 3;
        var family = ease - form;
        return form switch
        {
            0 => In(family, t, overshoot),
            1 => 1f - In(family, 1f - t, overshoot),
            _ when t < 0.5f => In(family, 2f * t, overshoot) / 2f,
            _ => 1f - In(family, 2f - 2f * t, overshoot) / 2f,
        };
    }

    private static float In(Ease family, float t, float overshoot) =>
        family switch
        {
            Ease.SineIn => 1f - float.CosPi(t / 2f),
            Ease.QuadIn => t * t,
            Ease.CubicIn => t * t * t,
            Ease.ExpoIn => float.Exp2(10f * (t - 1f)),
            Ease.BackIn => t * t * (t + overshoot * (t - 1f)),
            Ease.ElasticIn => float.Exp2(10f * (t - 1f)) * float.CosPi((1f - t) / 0.15f),
            _ => 1f - Bounce(1f - t),
        };

    /// <summary>A ball that falls to 1 and hops three times, each hop half as long as the one before.</summary>
    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (peak, halfHop) = x switch
        {
            < 1f => (0f, 1f),
            < 2f => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return 1f - halfHop * halfHop + (x - peak) * (x - peak);
    }
}
