/*
 * Plays short sequences on a Director and notes in heard the order of the messages their clips
 * send at start and end. The constructor starts the services, spawns the director and subscribes
 * before a test calls Play, so no message is missed. The tests then let time pass, stop, pause or
 * rewind the director, and compare the list.
 */
using QuendoMobile.Gameplay.CutScene;
using Vornale.Engine.Sequencing;
using Vornale.MessageSystem;

namespace QuendoMobile.Tests.Gameplay.CutScene;

public sealed class CutSceneClipTests : FrameworkTest
{
    private readonly Director director;
    private readonly List<string> heard = [];

    public CutSceneClipTests()
    {
        // A slow bus shows the order of queued starts and immediate ends at its plainest.
        StartServices(new MessagesServiceSettings { AsyncQueuePopInterval = 0.1f });
        director = Spawn<Director>();
        Hear<LockPlayerMessage>("lock");
        Hear<UnLockPlayerMessage>("unlock");
        Hear<HideUICutSceneMessage>("hide");
        Hear<ShowUICutSceneMessage>("show");
        Hear<TapToContinueCutStartSceneMessage>("tap?");
        Hear<TapToContinueCutEndSceneMessage>("tapped");
    }

    [Fact]
    public void A_clip_ends_just_before_its_end_time_and_never_before_it_began()
    {
        // Given out of time order on purpose: the lock clip is written first but starts last, and
        // must be heard last.
        Play(
            "{ start: 2, duration: 1, clip: LockPlayerAction }",
            "{ start: 0.5, duration: 0.02, clip: HideHUDAction }",
            "{ start: 0.5, duration: 0.5, clip: HideHUDAction }"
        );

        List<double> unlockedAt = [];
        Messages.Subscribe<UnLockPlayerMessage>(() => unlockedAt.Add(director.Time));
        RunSeconds(3.5f);

        // The short clip's end comes in its first frame, while its start still waits: it has to wait behind it.
        Assert.Equal(["hide", "show", "hide", "show", "lock", "unlock"], heard);
        // The lock clip runs from 2 to 3, and its end must come while the director is still just
        // short of 3.
        Assert.InRange(Assert.Single(unlockedAt), 2.97, 2.99);
    }

    [Fact]
    public void A_cutscene_stopped_early_ends_every_clip_that_had_begun_and_no_other()
    {
        Play("{ start: 0, duration: 4, clip: LockPlayerAction }", "{ start: 3, duration: 1, clip: HideHUDAction }");
        RunSeconds(1f);

        // No frame runs between this and the check, so the unlock has to be sent within Stop
        // itself. The second clip, due at 3, was not reached and must send neither hide nor show.
        director.Stop();

        Assert.Equal(["lock", "unlock"], heard);
    }

    [Fact]
    public void A_tap_clip_holds_the_cutscene_once_even_when_it_starts_over_and_the_window_pause_runs_no_start_twice()
    {
        Play(
            "{ start: 0, duration: 3, clip: LockPlayerAction }",
            "{ start: 1, duration: 1, clip: TapToContinueClipAsset }"
        );
        // Paused while the lock clip is still in its first tenth of a second, where a replay would start it over.
        RunSeconds(0.05f);

        Host.SetPaused(true);
        RunSeconds(2f);
        // Two seconds went by with the host paused, and the director has not moved on from 0.05.
        Assert.Equal(0.05, director.Time, 0.02);
        Host.SetPaused(false);
        RunSeconds(3f);
        // Without the tap clip the director would be past 3 by now; it is held at 1, where that
        // clip starts.
        Assert.Equal((DirectorState.Paused, 1.0), (director.State, Math.Round(director.Time, 2)));

        // The second message finds nothing held any more, so tapped is heard once.
        Messages.Publish<OnResumeCutSceneMessage>();
        Messages.Publish<OnResumeCutSceneMessage>();
        RunSeconds(1.2f);
        // Rewound from about 2.2, inside the lock clip: lock is heard again with no unlock
        // between, the tap clip lets the director pass this time, and 3.2 seconds carry it over
        // the end at 3.
        director.Time = 0;
        RunSeconds(3.2f);

        Assert.Equal(["lock", "tap?", "tapped", "lock", "unlock"], heard);
        Assert.Equal(DirectorState.Stopped, director.State);
    }

    private void Hear<T>(string name)
        where T : BaseMessage => Messages.Subscribe<T>(() => heard.Add(name));

    private void Play(params string[] clips)
    {
        // The sequence must be in the content before the catalog can load it. All clips share one
        // track, in the order given.
        AddContent("scene-clips.sequence.yaml", $"tracks:\n  - clips: [{string.Join(", ", clips)}]\n");
        director.Play(AssetCatalog.Load<SequenceAsset>("scene-clips"));
    }
}
