namespace Vornale.Engine.Tweening;

/// <summary>
/// A change over time. It is set up by chained calls and begins at the main loop's next turn for tweens, never inside
/// the call that made it. It goes on while its target is inactive, and dies with it.
/// </summary>
public abstract class Tween
{
    /// <summary>As a number of loops: until it is killed.</summary>
    public const int Forever = -1;

    private object? target;
    private bool isUnscaled;
    private float delay;
    private int loops = 1;
    private int loopsDone;
    private bool hasBegun;
    private Action? updated;
    private Action? completed;
    private Action? stopped;

    private protected Tween(object? target)
    {
        this.target = target;
        TweenRunner.Current.Add(this);
    }

    /// <summary>True until it has completed or been killed.</summary>
    public bool IsActive { get; private set; } = true;

    internal object? Target => target;

    internal bool IsUnscaled => isUnscaled;

    /// <summary>A leg of a sequence is moved by that sequence, not by the main loop.</summary>
    internal bool IsLeg { get; set; }

    internal double Elapsed { get; set; }

    /// <summary>With its delay and all its loops. An endless tween counts one loop.</summary>
    internal float TotalSeconds => delay + LoopSeconds * Math.Max(loops, 1);

    /// <summary>True from its end until its sequence starts over.</summary>
    internal bool HasReachedEnd { get; private set; }

    internal bool IsEndless => loops == Forever;

    internal bool HasLostTarget => Target is EngineObject { IsDestroyed: true };

    private protected abstract float LoopSeconds { get; }

    /// <summary>Names what the tween belongs to, for <see cref="Tweens.Kill"/> and so that it dies with it.</summary>
    public Tween WithTarget(object owner) => Set(ref target, owner);

    public Tween WithDelay(float seconds) => Set(ref delay, Math.Max(seconds, 0f));

    /// <summary>Plays it that many times in all, or <see cref="Forever"/>.</summary>
    public Tween Looping(int times) => Set(ref loops, times < 0 ? Forever : Math.Max(times, 1));

    /// <summary>Lets it ignore the time scale.</summary>
    public Tween Unscaled(bool unscaled = true) => Set(ref isUnscaled, unscaled);

    public Tween OnUpdated(Action handler) => Set(ref updated, updated + handler);

    public Tween OnCompleted(Action handler) => Set(ref completed, completed + handler);

    /// <summary>Called once when it is over: after it has completed, and also when it is killed.</summary>
    public Tween OnStopped(Action handler) => Set(ref stopped, stopped + handler);

    /// <summary>Ends it where it stands, or with <paramref name="complete"/> at its end. Killing twice is fine.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && IsActive && !IsEndless)
            MoveTo(TotalSeconds);
        if (!IsActive)
            return;

        IsActive = false;
        StopLegs();
        stopped?.Invoke();
    }

    /// <summary>Moves forward to a time since its own start.</summary>
    internal void MoveTo(double seconds)
    {
        if (HasLostTarget)
            Kill();
        if (!IsActive || HasReachedEnd || seconds < delay)
            return;

        if (!hasBegun)
        {
            hasBegun = true;
            Begin();
        }

        var isAtEnd = !IsEndless && seconds >= TotalSeconds;
        var loop =
            isAtEnd ? loops - 1
            : LoopSeconds > 0f ? (int)((seconds - delay) / LoopSeconds)
            : 0;
        if (!IsEndless)
            loop = Math.Min(loop, loops - 1);
        for (; loopsDone < loop && IsActive; loopsDone++)
        {
            Show(LoopSeconds, loopsDone);
            RewindLegs();
        }
        if (IsActive)
            Show(isAtEnd ? LoopSeconds : (float)(seconds - delay - (double)loop * LoopSeconds), loop);
        if (IsActive)
            updated?.Invoke();
        if (IsActive && isAtEnd && !HasReachedEnd)
            Complete();
    }

    /// <summary>Makes a leg ready to play again, from the start values that it read the first time.</summary>
    internal void Rewind()
    {
        (HasReachedEnd, loopsDone) = (false, 0);
        RewindLegs();
    }

    private protected virtual void Begin() { }

    private protected abstract void Show(float seconds, int loop);

    private protected virtual void RewindLegs() { }

    private protected virtual void StopLegs() { }

    private void Complete()
    {
        HasReachedEnd = true;
        if (IsLeg)
        {
            completed?.Invoke();
            return;
        }

        // Inactive first, so that a handler which kills or asks about the tween finds it over.
        IsActive = false;
        StopLegs();
        try
        {
            completed?.Invoke();
        }
        finally
        {
            stopped?.Invoke();
        }
    }

    private Tween Set<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }
}
