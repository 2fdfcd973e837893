namespace Vornale.Engine.Tweening;

/// <summary>A tween of one thing, whose progress follows an ease: quad-out unless it is given another.</summary>
public abstract class EasedTween : Tween
{
    private Ease ease = Ease.QuadOut;
    private float overshoot;
    private bool turnsBack;

    private protected EasedTween(object? target, float seconds)
        : base(target) => LoopSeconds = seconds > 0f ? seconds : 0f;

    private protected override float LoopSeconds { get; }

    public EasedTween WithEase(Ease newEase, float backOvershoot = Easing.DefaultOvershoot)
    {
        (ease, overshoot) = (newEase, backOvershoot);
        return this;
    }

    /// <summary>Plays it that many times in all, every second time backwards.</summary>
    public Tween BackAndForth(int times = 2)
    {
        turnsBack = true;
        return Looping(times);
    }

    private protected sealed override void Show(float seconds, int loop)
    {
        var t = LoopSeconds > 0f ? seconds / LoopSeconds : 1f;
        if (turnsBack && loop % 2 == 1)
            t = 1f - t;
        Apply(ease.Evaluate(t, overshoot));
    }

    private protected abstract void Apply(float progress);
}

/// <summary>Reads a value when it begins, and writes what <c>at</c> makes of that value and the progress.</summary>
internal sealed class ValueTween<T>(object? target, float seconds, Func<T> read, Action<T> write, Func<T, float, T> at)
    : EasedTween(target, seconds)
{
    private T start = default!;

    private protected override void Begin() => start = read();

    private protected override void Apply(float progress) => write(at(start, progress));
}
