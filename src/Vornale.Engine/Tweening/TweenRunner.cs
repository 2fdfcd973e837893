namespace Vornale.Engine.Tweening;

/// <summary>Moves every tween on, once a frame, oldest first.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public static TweenRunner Current => PerBoot.Get<TweenRunner>();

    public void Add(Tween tween) => tweens.Add(tween);

    public List<Tween> Of(object target) =>
        tweens.FindAll(tween => tween is { IsActive: true, IsLeg: false } && tween.Target == target);

    public void Step()
    {
        // One that a handler makes begins in the next frame.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i] is { IsActive: true, IsLeg: false } tween)
                Advance(tween);
        }
        tweens.RemoveAll(static tween => !tween.IsActive || tween.IsLeg);
    }

    private static void Advance(Tween tween)
    {
        try
        {
            tween.MoveTo(tween.Elapsed += tween.IsUnscaled ? Time.UnscaledDelta : Time.Delta);
        }
        catch (Exception error)
        {
            Fail(tween, error);
        }
    }

    /// <summary>Apart from <see cref="Advance"/>, whose every call would otherwise make the closure that only a failure needs.</summary>
    private static void Fail(Tween tween, Exception error)
    {
        Log.Exception(error, tween.Target as EngineObject);

        // Left running, it would fail again in every frame. Its stop handler may fail too.
        if (tween.IsActive)
            Advance(Tweens.After(0f, () => tween.Kill()));
    }
}
