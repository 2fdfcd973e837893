namespace Vornale.Utils.Routines;

/// <summary>
/// Waits, and delayed or repeated actions, as routines for a component to start. A wait of nothing ends in the step
/// that starts it.
/// </summary>
public static class GenericRoutines
{
    public static IEnumerator<Wait> WaitForSecondsRoutine(float seconds)
    {
        if (seconds > 0f)
            yield return Wait.Seconds(seconds);
    }

    public static IEnumerator<Wait> WaitForSecondsRealtimeRoutine(float seconds)
    {
        if (seconds > 0f)
            yield return Wait.RealSeconds(seconds);
    }

    public static IEnumerator<Wait> WaitForFramesRoutine(int frames) =>
        Enumerable.Repeat(Wait.NextFrame, Math.Max(frames, 0)).GetEnumerator();

    public static IEnumerator<Wait> WaitForTicksRoutine(int ticks) =>
        Enumerable.Repeat(Wait.PhysicsStep, Math.Max(ticks, 0)).GetEnumerator();

    public static IEnumerator<Wait> DoAfterTimeRoutine(float time, Action? effect) =>
        After(WaitForSecondsRoutine(time), effect);

    public static IEnumerator<Wait> DoAfterRealTimeRoutine(float time, Action? effect) =>
        After(WaitForSecondsRealtimeRoutine(time), effect);

    public static IEnumerator<Wait> DoAfterXFramesRoutine(int frames, Action? callback) =>
        After(WaitForFramesRoutine(frames), callback);

    public static IEnumerator<Wait> DoAfterXTicksRoutine(int ticks, Action? callback) =>
        After(WaitForTicksRoutine(ticks), callback);

    public static IEnumerator<Wait> DoNextFrameRoutine(Action? callback) => DoAfterXFramesRoutine(1, callback);

    public static IEnumerator<Wait> DoNextTickRoutine(Action? callback) => DoAfterXTicksRoutine(1, callback);

    /// <summary>Calls back after each interval; a negative <paramref name="doXTimes"/> repeats until stopped.</summary>
    public static IEnumerator<Wait> DoEveryXSecondsRoutine(float interval, Action? callback, int doXTimes = -1) =>
        interval > 0f
            ? Repeat(() => WaitForSecondsRoutine(interval), callback, doXTimes)
            : DoEveryXFramesRoutine(0, callback, doXTimes);

    /// <inheritdoc cref="DoEveryXSecondsRoutine"/>
    public static IEnumerator<Wait> DoEveryXFramesRoutine(int frameInterval, Action? callback, int doXTimes = -1) =>
        Repeat(() => WaitForFramesRoutine(StepsBetween(frameInterval, doXTimes)), callback, doXTimes);

    /// <inheritdoc cref="DoEveryXSecondsRoutine"/>
    public static IEnumerator<Wait> DoEveryXTicksRoutine(int tickInterval, Action? callback, int doXTimes = -1) =>
        Repeat(() => WaitForTicksRoutine(StepsBetween(tickInterval, doXTimes)), callback, doXTimes);

    /// <summary>Calls back when the condition holds or the time-out, if above 0, runs out.</summary>
    public static IEnumerator<Wait> CallbackOnCondition(Func<bool> condition, float timeout, Action? callback) =>
        CallbackOnCondition(condition, static () => false, timeout, callback);

    /// <inheritdoc cref="CallbackOnCondition(Func{bool}, float, Action?)"/>
    public static IEnumerator<Wait> CallbackWithTimeout(Func<bool> condition, float timeout, Action? callback) =>
        CallbackOnCondition(condition, timeout, callback);

    /// <summary>Calls back when the condition holds or the time-out runs out, unless cancelled by then.</summary>
    public static IEnumerator<Wait> CallbackOnCondition(
        Func<bool> condition,
        Func<bool> cancelCondition,
        float timeout,
        Action? callback
    )
    {
        var timer = timeout > 0f ? timeout : float.PositiveInfinity;
        while (!condition() && timer > 0f)
        {
            if (cancelCondition())
                yield break;

            timer -= Time.Delta;
            yield return Wait.NextFrame;
        }

        if (!cancelCondition())
            callback?.Invoke();
    }

    private static IEnumerator<Wait> After(IEnumerator<Wait> wait, Action? effect)
    {
        yield return Wait.For(wait);
        effect?.Invoke();
    }

    private static IEnumerator<Wait> Repeat(Func<IEnumerator<Wait>> wait, Action? callback, int times)
    {
        for (var done = 0; times < 0 || done < times; done++)
        {
            yield return Wait.For(wait());
            callback?.Invoke();
        }
    }

    // An endless repetition that never waited would never let its frame end.
    private static int StepsBetween(int interval, int times) => times < 0 ? Math.Max(interval, 1) : interval;
}
