/*
 * Checks how a Director plays the clips of a sequence: entering and leaving them, pausing,
 * jumping, running backwards and reporting its stop. The Play helper writes a sequence from clip
 * texts, starts it and keeps the behaviours made for that playback. Each RecordingBehaviour logs
 * the calls it gets as text, and the tests compare these logs exactly. The stops list gathers the
 * reports of the Stopped event, so a missing or doubled report shows in its length.
 */
using System.Globalization;
using Vornale.Engine.Sequencing;

namespace Vornale.Engine.Tests.Sequencing;

public sealed class DirectorTests : EngineTest
{
    private readonly Director director;
    private readonly List<string> stops = [];
    /// <summary>
    /// A copy of the behaviours of the playback last started, because the director's own list of
    /// clips is empty once it has stopped.
    /// </summary>
    private List<RecordingBehaviour> behaviours = [];

    public DirectorTests()
    {
        director = Spawn<Director>();
        director.Stopped += stopped => stops.Add(stopped == director ? "stopped" : "other");
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.25f)]
    public void A_crossed_clip_gets_a_last_frame_at_its_duration_and_the_end_stops_once(float frameSeconds)
    {
        // With frames of 0.25 seconds the short clip, from 2.05 to 2.15, falls wholly between the
        // frames at 2 and 2.25, yet must still begin and get its last frame.
        Play("{ start: 2.05, duration: 0.1, clip: Recording }", "{ start: 0, duration: 3.5, clip: Recording }");

        RunSeconds(4f, frameSeconds);

        // The clips are listed late first but come back by their start, so index 0 is the one of
        // 3.5 seconds.
        foreach (var (clip, duration) in new[] { (Behaviour(0), "3.5"), (Behaviour(1), "0.1") })
        {
            Assert.Equal(["begin at 0", "frame at 0 speed 1"], clip.Events.Take(2));
            Assert.Single(clip.Events, entry => entry.StartsWith("begin", StringComparison.Ordinal));
            Assert.Equal($"frame at {duration} speed 1", clip.Events[^1]);
        }
        Assert.Equal(["stopped"], stops);
        Assert.Equal(DirectorState.Stopped, director.State);
    }

    [Fact]
    public void A_clip_that_pauses_on_entry_holds_the_playhead_until_resumed_and_begins_again_as_a_resume()
    {
        Play("{ start: 1.05, duration: 0.1, clip: { Recording: { pausesOnEntry: true } } }");

        // A slow frame jumps past the whole clip, yet the pause keeps the playhead where the clip begins.
        RunFrames(5, 0.25f);

        Assert.Equal((DirectorState.Paused, 1.05), (director.State, Math.Round(director.Time, 4)));
        Assert.Empty(stops);
        director.Resume();
        // The clip has 0.1 seconds left after the resume, so this is ample time to reach the end
        // and stop.
        RunSeconds(1.1f);

        Assert.Equal(["begin at 0", "frame at 0 speed 1"], Behaviour(0).Events.Take(2));
        Assert.Contains("resume at 0", Behaviour(0).Events);
        Assert.Equal(["stopped"], stops);
    }

    [Fact]
    public void A_clip_passed_in_the_frame_that_a_pause_rewinds_is_not_entered_again_on_the_resume()
    {
        Play(
            "{ start: 1.1, duration: 0.2, clip: Recording }",
            "{ start: 1.2, duration: 0.4, clip: { Recording: { pausesOnEntry: true } } }"
        );

        // The slow frame to 1.35 plays the first clip to its end, then the second pauses and holds the playhead at 1.2.
        RunSeconds(1.1f, 0.1f);
        // The pause puts the playhead back to 1.2, which lies inside the first clip's span of 1.1
        // to 1.3. That clip has already ended, so entering it again would log a second begin and a
        // second last frame.
        RunFrames(1, 0.25f);
        Assert.Equal((DirectorState.Paused, 1.2), (director.State, Math.Round(director.Time, 4)));
        Host.SetPaused(true);
        RunFrames(2, 0.25f);
        Host.SetPaused(false);
        director.Resume();
        RunFrames(3, 0.25f);

        Assert.Equal(
            ["begin at 0"],
            Behaviour(0).Events.Where(entry => entry.StartsWith("begin", StringComparison.Ordinal))
        );
        Assert.Equal("frame at 0.2 speed 1", Assert.Single(Behaviour(0).Events, entry => entry.Contains("at 0.2")));
        Assert.Equal(["stopped"], stops);
    }

    [Fact]
    public void Every_playback_has_fresh_behaviours_and_an_early_stop_is_reported_once()
    {
        Play("{ start: 0, duration: 5, clip: Recording }");
        RunSeconds(0.5f);
        var first = Behaviour(0);

        // Playing again in the middle of a playback ends the first one, which accounts for one of
        // the two reports. Of the two calls to Stop, the second finds nothing to stop and reports
        // nothing.
        director.Play();
        // The director was started without the Play helper, so the new behaviours have to be
        // fetched here.
        behaviours = [.. director.Clips.Select(clip => (RecordingBehaviour)clip.Behaviour)];
        RunSeconds(0.5f);
        director.Stop();
        director.Stop();

        Assert.NotSame(first, Behaviour(0));
        Assert.Equal(["stopped", "stopped"], stops);
        Assert.Empty(director.Clips);
    }

    [Fact]
    public void A_jump_plays_at_speed_nought_and_begins_the_clips_it_lands_in_again()
    {
        Play("{ start: 0, duration: 2, clip: Recording }", "{ start: 3, duration: 2, clip: Recording }");
        RunSeconds(0.5f);

        // No frame runs between the jumps, so setting the time plays the clip at once. The jump
        // from 0.5 to 1.9 stays within the first clip and still begins it again, and 3.5 lies 3.5
        // - 3 = 0.5 into the second.
        director.Time = 1.9;
        director.Time = 3.5;
        director.Time = 0.05;

        Assert.Equal(
            ["begin at 1.9", "frame at 1.9 speed 0", "begin at 0.05", "frame at 0.05 speed 0"],
            Behaviour(0).Events.TakeLast(4)
        );
        Assert.Equal(["begin at 0.5", "frame at 0.5 speed 0"], Behaviour(1).Events);
        Assert.Empty(stops);
    }

    [Fact]
    public void Backwards_a_director_runs_from_the_end_to_the_start()
    {
        // The speed is set before the start, so that playback begins at the end, time 2, where the
        // second clip stands at its local time 1.
        director.Speed = -1;
        Play("{ start: 0, duration: 1, clip: Recording }", "{ start: 1, duration: 1, clip: Recording }");

        RunSeconds(2.2f);

        Assert.Equal("begin at 1", Behaviour(1).Events[0]);
        Assert.Equal("frame at 0 speed -1", Behaviour(0).Events[^1]);
        Assert.Equal(["stopped"], stops);
    }

    private RecordingBehaviour Behaviour(int index) => behaviours[index];

    private void Play(params string[] clips)
    {
        AddContent("test.sequence.yaml", $"tracks:\n  - clips: [{string.Join(", ", clips)}]\n");
        director.Play(AssetCatalog.Load<SequenceAsset>("test"));
        behaviours = [.. director.Clips.Select(clip => (RecordingBehaviour)clip.Behaviour)];
    }
}

/// <summary>A clip that writes down what the director asks of it.</summary>
public sealed class Recording : ClipAsset
{
    /// <summary>
    /// Filled from the clip's entry in the sequence text, as in { Recording: { pausesOnEntry: true
    /// } }.
    /// </summary>
    [Authored]
    private bool pausesOnEntry;

    /// <summary>
    /// A new behaviour each time keeps one playback's log out of the next.
    /// </summary>
    public override ClipBehaviour CreateBehaviour() => new RecordingBehaviour(pausesOnEntry);
}

/// <summary>The behaviour of a <see cref="Recording"/> clip.</summary>
public sealed class RecordingBehaviour(bool pausesOnEntry) : ClipBehaviour
{
    public List<string> Events { get; } = [];

    public override void WhenBeginPlay(ClipPlayback playback)
    {
        Events.Add($"{(playback.IsResuming ? "resume" : "begin")} at {Text(playback.LocalTime)}");
    }

    public override void BeforeFrame(ClipPlayback playback)
    {
        Events.Add($"frame at {Text(playback.LocalTime)} speed {Text(playback.EffectiveSpeed)}");
        // The count is 2 just after the begin and the first frame are logged, so the clip pauses
        // once and not again when it is resumed.
        if (pausesOnEntry && Events.Count == 2)
            playback.Director.Pause();
    }

    /// <summary>
    /// Rounding hides the small errors of subtracted times, such as 2.15 - 2.05, and the invariant
    /// culture keeps the decimal point whatever the machine's language.
    /// </summary>
    private static string Text(double value) => Math.Round(value, 4).ToString(CultureInfo.InvariantCulture);
}
