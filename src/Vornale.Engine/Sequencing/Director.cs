using GameTime = Vornale.Engine.Timing.Time;

namespace Vornale.Engine.Sequencing;

/// <summary>
/// Plays a sequence in game time. Every playback gets fresh clip behaviours; a clip the playhead crosses gets a last
/// frame at its full duration, so a slow frame never skips a clip's end. <see cref="Stopped"/> is raised at the natural
/// end and on an early stop, never on a pause.
/// </summary>
public sealed class Director : Component
{
    [Authored]
    private SequenceAsset? asset;

    [Authored]
    private double speed = 1;

    private readonly List<ClipPlayback> clips = [];
    private double time;
    private bool isHeldByWindow;

    /// <summary>Raised once per playback, with this director, when it ends or is stopped.</summary>
    public event Action<Director>? Stopped;

    /// <summary>The sequence that <see cref="Play()"/> starts.</summary>
    public SequenceAsset? Asset
    {
        get => asset;
        set => asset = value;
    }

    public DirectorState State { get; private set; }

    public bool IsPlaying => State == DirectorState.Playing;

    public bool IsPaused => State == DirectorState.Paused;

    /// <summary>The length of the sequence that is playing, or that would play.</summary>
    public double Duration => asset?.Duration ?? 0;

    /// <summary>How fast the playhead moves in game time; below 0 it runs backwards.</summary>
    public double Speed
    {
        get => speed;
        set => speed = value;
    }

    /// <summary>Where the playhead stands. Setting it jumps there, and the clips it lands in begin again.</summary>
    public double Time
    {
        get => time;
        set => JumpTo(value);
    }

    public IReadOnlyList<ClipPlayback> Clips => clips;

    public void Play(SequenceAsset sequence)
    {
        asset = sequence;
        Play();
    }

    public void Play()
    {
        Stop();
        if (asset is null)
        {
            Log.Error("The director has no sequence to play.", this);
            return;
        }

        foreach (var track in asset.Tracks)
        foreach (var clip in track.Clips)
            clips.Add(new ClipPlayback(this, track, clip));
        // Entering clips in time order lets a clip that pauses on entry hold the playhead before later ones begin.
        clips.Sort((a, b) => a.Clip.Start.CompareTo(b.Clip.Start));
        time = speed >= 0 ? 0 : Duration;
        State = DirectorState.Playing;
    }

    public void Pause()
    {
        if (State == DirectorState.Playing)
            State = DirectorState.Paused;
    }

    public void Resume()
    {
        if (State != DirectorState.Paused)
            return;
        State = DirectorState.Playing;
        BeginAgain();
    }

    private void BeginAgain()
    {
        foreach (var clip in clips.Where(clip => clip.IsActive).ToList())
        {
            clip.IsResuming = true;
            clip.Behaviour.WhenBeginPlay(clip);
            clip.IsResuming = false;
            if (State != DirectorState.Playing)
                return;
        }
    }

    public void Stop()
    {
        if (State == DirectorState.Stopped)
        {
            clips.Clear();
            return;
        }

        State = DirectorState.Stopped;
        Stopped?.Invoke(this);
        // A handler may have started the next playback already.
        if (State == DirectorState.Stopped)
            clips.Clear();
    }

    protected override void EachFrame()
    {
        if (State == DirectorState.Playing && !isHeldByWindow)
            Advance(GameTime.Delta * speed);
    }

    // The window's pause holds the playhead apart from a clip's own pause, which only the clip may lift.
    protected override void WhenPauseChanged(bool isPaused)
    {
        isHeldByWindow = isPaused;
        if (!isPaused && State == DirectorState.Playing)
            BeginAgain();
    }

    protected override void WhenDestroyed() => Stop();

    private void Advance(double delta)
    {
        var duration = Duration;
        Evaluate(time, Math.Clamp(time + delta, 0, duration), speed);
        if (State == DirectorState.Playing && (speed >= 0 ? time >= duration : time <= 0))
            Stop();
    }

    private void JumpTo(double target)
    {
        target = Math.Clamp(target, 0, Duration);
        if (State == DirectorState.Stopped)
        {
            time = target;
            return;
        }

        foreach (var clip in clips)
            (clip.IsActive, clip.IsPassed) = (false, false);
        Evaluate(target, target, 0);
    }

    private void Evaluate(double from, double to, double effectiveSpeed)
    {
        time = to;
        var forward = effectiveSpeed >= 0;
        List<ClipPlayback> passed = [];
        foreach (var clip in clips.ToList())
        {
            var timed = clip.Clip;
            var touched =
                effectiveSpeed == 0 ? timed.Start <= to && to < timed.End
                : forward ? from < timed.End && to >= timed.Start
                : from > timed.Start && to < timed.End;
            if (!touched)
            {
                (clip.IsActive, clip.IsPassed) = (false, false);
                continue;
            }
            if (clip.IsPassed)
                continue;

            var local = Math.Clamp(to - timed.Start, 0, timed.Duration);
            if (!clip.IsActive)
            {
                clip.IsActive = true;
                var entry =
                    effectiveSpeed == 0 ? local
                    : forward ? Math.Max(from - timed.Start, 0)
                    : Math.Min(from - timed.Start, timed.Duration);
                Frame(clip, entry, effectiveSpeed, entering: true);
                if (State == DirectorState.Paused)
                {
                    HoldAt(timed.Start + entry, passed);
                    return;
                }
                if (State == DirectorState.Stopped || local == entry)
                    continue;
            }

            Frame(clip, local, effectiveSpeed, entering: false);
            if (State == DirectorState.Stopped)
                return;
            clip.IsActive = forward ? to < timed.End : to > timed.Start;
            if (!clip.IsActive)
                passed.Add(clip);
            if (State == DirectorState.Paused)
                return;
        }
    }

    // A clip that pauses as it is entered holds the playhead at its entry, behind clips this frame has already played
    // to their last frame. Only a replay or a jump may enter those again.
    private void HoldAt(double entryTime, List<ClipPlayback> passed)
    {
        time = entryTime;
        foreach (var clip in passed)
            clip.IsPassed = true;
    }

    private static void Frame(ClipPlayback clip, double local, double effectiveSpeed, bool entering)
    {
        clip.LocalTime = local;
        clip.EffectiveSpeed = effectiveSpeed;
        if (entering)
        {
            clip.Behaviour.WhenBeginPlay(clip);
            if (clip.Director.State != DirectorState.Playing)
                return;
        }
        clip.Behaviour.BeforeFrame(clip);
        clip.Behaviour.ProcessFrame(clip);
    }
}
