namespace Vornale.Engine.Tweening;

/// <summary>Makes tweens of plain values, sequences and delayed calls, and kills tweens by their target.</summary>
public static class Tweens
{
    public static EasedTween Value(float from, float to, float seconds, Action<float> write) =>
        Value(() => from, write, to, seconds);

    public static EasedTween Value(Func<float> read, Action<float> write, float to, float seconds) =>
        Value(null, read, write, to, seconds, float.Lerp);

    public static EasedTween Value(Func<Vector3> read, Action<Vector3> write, Vector3 to, float seconds) =>
        Value(null, read, write, to, seconds, Vector3.Lerp);

    /// <summary>Takes any value from what it is when the tween begins to exactly <paramref name="to"/>.</summary>
    public static EasedTween Value<T>(
        object? target,
        Func<T> read,
        Action<T> write,
        T to,
        float seconds,
        Func<T, T, float, T> blend
    ) =>
        new ValueTween<T>(
            target,
            seconds,
            read,
            write,
            (from, t) =>
                t == 1f ? to
                : t == 0f ? from
                : blend(from, to, t)
        );

    public static Sequence Sequence(object? target = null) => new(target);

    /// <summary>A call after that much scaled time; chain <see cref="Tween.Unscaled"/> for unscaled time.</summary>
    public static Tween After(float seconds, Action call) =>
        new Sequence(null).AppendInterval(seconds).OnCompleted(call);

    /// <summary>Kills the tweens of that target. A leg is left to its sequence.</summary>
    public static void Kill(object target, bool complete = false) =>
        TweenRunner.Current.Of(target).ForEach(tween => tween.Kill(complete));
}
