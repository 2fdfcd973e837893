using System.Diagnostics;
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Vornale.Engine.Audio;
using Vornale.Engine.Audio.Mixing;
using Vornale.LevelSystem.Streaming;

namespace Quendo.Dev.Benchmarks;

/// <summary>What only a <see cref="FreshProcess"/> can tell. Each plays the real game in its window, on the saves in a folder.</summary>
internal static class Trials
{
    private const float LaunchPatienceSeconds = 60f;
    private const int FramesBetweenPictures = 45;

    /// <summary>From the start of the process until the first picture of the world has been shown.</summary>
    public static double SecondsToControl(string dataFolder)
    {
        DateTime? ready = null;
        Game.Play(new(dataFolder, (1280, 720), DeveloperTools: false), () => QuitOnceReady().Forget());
        return (ready - Process.GetCurrentProcess().StartTime)?.TotalSeconds
            ?? throw new InvalidOperationException("The game never gave control.");

        async Task QuitOnceReady()
        {
            await MainLoop.Until(() => HasControl() || Time.Real > LaunchPatienceSeconds);
            await MainLoop.NextFrame();
            ready = HasControl() ? DateTime.Now : null;
            App.Quit();
        }

        static bool HasControl() => SceneStreamingService.Instance is { IsStreamingActive: true };
    }

    /// <summary>In milliseconds, with the drawing. The frame in which a scene is first seen counts as part of its streaming.</summary>
    public static double WorstStreamingFrame(string dataFolder)
    {
        using var bot = Start(dataFolder, "medium");
        Round.LeaveOutRasterizer(bot);
        var (worst, wasStreaming) = (0.0, false);
        bot.FrameEnded += () =>
        {
            var milliseconds = Round.ShowFrame(bot);
            if (wasStreaming || Round.IsStreaming)
                worst = Math.Max(worst, milliseconds);
            wasStreaming = Round.IsStreaming;
        };
        Round.Play(bot);
        return worst;
    }

    /// <summary>In milliseconds, with the drawing: the first steps, the first harvest and each screen's first opening.</summary>
    public static double WorstFirstUseFrame(string dataFolder)
    {
        using var bot = Start(dataFolder, "medium");
        var worst = 0.0;
        bot.FrameEnded += () => worst = Math.Max(worst, Round.ShowFrame(bot));
        bot.Gather("berry", bot.AmountOf("berry") + 1);
        foreach (var screen in (string[])["Backpack", "Journal", "Settings"])
        {
            bot.Press($"{screen} Button");
            bot.Wait(0.5f);
            bot.Back();
        }
        return worst;
    }

    /// <summary>In milliseconds, with the drawing: the walk up to Nana Odile and the whole of the first talk.</summary>
    public static double WorstFirstConversationFrame(string dataFolder)
    {
        using var bot = Start(dataFolder, "medium");
        var worst = 0.0;
        bot.FrameEnded += () => worst = Math.Max(worst, Round.ShowFrame(bot));
        bot.PlayUntil("morning-berries");
        return worst;
    }

    /// <summary>In milliseconds, with the drawing: the walk up to Bram, and his bench's screen opened and closed.</summary>
    public static double WorstFirstStationFrame(string dataFolder)
    {
        using var bot = Start(dataFolder, "medium");
        var worst = 0.0;
        bot.FrameEnded += () => worst = Math.Max(worst, Round.ShowFrame(bot));
        bot.OpenStation(bot.KeeperOf("lantern"));
        bot.Wait(0.5f);
        bot.CloseStation();
        return worst;
    }

    /// <summary>In milliseconds, with the drawing: from the card's asking for it, the walk to Hedda and the hand-in.</summary>
    public static double WorstFirstDeliveryFrame(string dataFolder)
    {
        using var bot = Start(dataFolder, "medium");
        var (worst, isDelivering) = (0.0, false);
        bot.FrameEnded += () =>
        {
            var milliseconds = Round.ShowFrame(bot);
            if (isDelivering)
                worst = Math.Max(worst, milliseconds);
        };
        bot.PlayUntil("moor-tasting");
        isDelivering = true;
        bot.FinishMission();
        return worst;
    }

    /// <summary>The most that the process has held, its software rasterizer included, after a round on High.</summary>
    public static double PeakMegabytes(string dataFolder)
    {
        using var bot = Start(dataFolder, "high");
        bot.FrameEnded += () =>
        {
            if (Time.FrameCount % FramesBetweenPictures == 0)
                bot.Desktop.Show();
        };
        Round.Play(bot);
        return Process.GetCurrentProcess().PeakWorkingSet64 / 1e6;
    }

    private static GameBot Start(string dataFolder, string quality)
    {
        Warmup.Begin(GameRun.Content.Value);
        var bot = new GameBot(
            Round.Options with
            {
                StartAt = StoryPoint.NewGame,
                DataFolder = dataFolder,
                HasWindow = true,
                Lockstep = false,
            }
        );
        bot.Launch();
        ListenTo(bot);

        // The player sees the loading screen too, and whatever is made ready behind it.
        bot.FrameEnded += ShowLoading;
        bot.WaitForControl();
        bot.FrameEnded -= ShowLoading;
        bot.Desktop.Show();
        return bot;

        void ShowLoading()
        {
            Round.DrawOn(quality);
            if (!SceneLoader.IsHurried || Time.FrameCount % FramesBetweenPictures == 0)
                bot.Desktop.Show();

            // Otherwise the bot's patience would run out long before the workers have had their time.
            Thread.Sleep(2);
        }
    }

    /// <summary>Takes the part of the speakers, without which no sound would be made.</summary>
    private static void ListenTo(GameBot bot)
    {
        var mixer = new Mixer();
        Sounds.Connect(mixer);
        bot.FrameEnded += () =>
        {
            for (var frames = 0; frames < Time.UnscaledDelta * SoundClip.Rate; frames += Mixer.BlockFrames)
                mixer.NextBlock();
        };
    }
}
