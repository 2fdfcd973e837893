/*
 * Counts RemainingTime down each frame and times out when it reaches zero, starting over if it
 * loops. Play fills the countdown, EachFrame drains it through Decrease, and TimeOut ends it.
 * Play, Pause, Resume and TimeOut all report through Raise, which reaches the listeners of this
 * timer, those of all timers, and the authored event.
 */
namespace Vornale.Utils.Components;

/// <summary>A countdown that can be paused, sped up and looped. It is paused by being disabled.</summary>
public class CooldownTimerBehaviour : Component
{
    [Authored]
    private float time;

    [Authored]
    private float speed = 1f;

    [Authored]
    private bool playOnStart = true;

    [Authored]
    private bool loop;

    [Authored]
    private bool unscaledTime;

    [Authored]
    private AuthoredEvent onPlayEvent = new();

    [Authored]
    private AuthoredEvent onTimeOutEvent = new();

    [Authored]
    private AuthoredEvent onResumeEvent = new();

    [Authored]
    private AuthoredEvent onPauseEvent = new();

    /// <summary>
    /// The static events keep their handlers in a per-boot object rather than in static fields, so
    /// handlers from one boot do not carry over to the next.
    /// </summary>
    public static event Action<CooldownTimerBehaviour>? OnAnyPlay
    {
        add => Any.Play += value;
        remove => Any.Play -= value;
    }

    public static event Action<CooldownTimerBehaviour>? OnAnyTimeOut
    {
        add => Any.TimeOut += value;
        remove => Any.TimeOut -= value;
    }

    public static event Action<CooldownTimerBehaviour>? OnAnyResume
    {
        add => Any.Resume += value;
        remove => Any.Resume -= value;
    }

    public static event Action<CooldownTimerBehaviour>? OnAnyPause
    {
        add => Any.Pause += value;
        remove => Any.Pause -= value;
    }

    public event Action? OnPlay;
    public event Action? OnTimeOut;
    public event Action? OnResume;
    public event Action? OnPause;

    public float RemainingTime { get; private set; }
    public float MaxTime => time;
    public virtual bool IsFinished => RemainingTime <= 0f;
    public bool IsPlaying => Enabled;

    private static Listeners Any => PerBoot.Get<Listeners>();

    public void Play() => Play(time);

    public void Play(float seconds)
    {
        // The given duration also becomes the full one, so a loop or a later Play() repeats it.
        // Enabled is left alone: a paused timer is refilled but waits for Resume.
        RemainingTime = time = seconds;
        Raise(OnPlay, Any.Play, onPlayEvent);
    }

    public void Pause()
    {
        Enabled = false;
        Raise(OnPause, Any.Pause, onPauseEvent);
    }

    public void Resume()
    {
        Enabled = true;
        Raise(OnResume, Any.Resume, onResumeEvent);
    }

    /// <summary>Times out now, even if it had already finished.</summary>
    public void Stop()
    {
        RemainingTime = 0f;
        TimeOut();
    }

    public void Increase(float seconds) => RemainingTime += seconds;

    public void Decrease(float seconds)
    {
        RemainingTime -= seconds;
        if (RemainingTime <= 0f)
            TimeOut();
    }

    /// <summary>Sets the full duration, and leaves the running countdown alone.</summary>
    public void SetTime(float newTime) => time = newTime;

    public void SetSpeed(float newSpeed) => speed = newSpeed;

    protected override void WhenStarted()
    {
        if (playOnStart)
            Play();
    }

    protected override void EachFrame()
    {
        // A finished timer stays enabled, and this check keeps it from timing out again every
        // frame. With speed 2, a frame of 0.1 seconds takes off 0.2.
        if (RemainingTime > 0f)
            Decrease((unscaledTime ? Time.UnscaledDelta : Time.Delta) * speed);
    }

    private void TimeOut()
    {
        Raise(OnTimeOut, Any.TimeOut, onTimeOutEvent);
        // Comes after the listeners, who therefore still see a finished timer. Overshoot is
        // dropped: with a time of 2, a countdown that ended at -0.2 restarts at 2, not 1.8.
        if (loop)
            Play();
    }

    private void Raise(Action? own, Action<CooldownTimerBehaviour>? classWide, AuthoredEvent authored)
    {
        own?.Invoke();
        classWide?.Invoke(this);
        authored.Invoke();
    }

    /// <summary>Who listens to the static events during this boot.</summary>
    private sealed class Listeners
    {
        public Action<CooldownTimerBehaviour>? Play;
        public Action<CooldownTimerBehaviour>? TimeOut;
        public Action<CooldownTimerBehaviour>? Resume;
        public Action<CooldownTimerBehaviour>? Pause;
    }
}
