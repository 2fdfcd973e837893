using Vornale.Desktop.Devices;
using Vornale.Desktop.Windowing;
using Vornale.Engine.Audio;
using Vornale.Engine.Audio.Mixing;

namespace Vornale.Desktop;

/// <summary>Plays a game for a person: on the real clock, with their keyboard, mouse, controller and speakers.</summary>
public static class RealTimeLoop
{
    private const int MinimisedFrameRate = 10;
    private const float HurriedPictureSeconds = 0.12f;

    /// <summary>Runs until the game quits, the window is closed or the process is told to end; gives the exit code.</summary>
    public static int Run(DesktopGame game, StopSignals stop)
    {
        var mixer = new Mixer();
        using var speakers = Speakers.TryOpen(mixer);
        if (speakers is not null)
            Sounds.Connect(mixer);

        using var gamepads = new Gamepads();
        Vibration.Connect(gamepads.Rumble);
        App.BackgroundRequested += game.Window.Minimise;

        var events = new EventPump(game, gamepads);
        var pacer = new FramePacer();
        var lastPictureTime = 0f;
        while (game.Host.ExitCode is null && !stop.HasArrived)
        {
            events.Pump();
            game.FitScreenToWindow();
            game.Host.Step(pacer.BeginFrame());

            // Scenes load a slice to a frame, so frames without a picture bring the loading screen to an earlier end.
            if (SceneLoader.IsHurried && Time.Real < lastPictureTime + HurriedPictureSeconds)
                continue;

            lastPictureTime = Time.Real;
            var isMinimised = mixer.IsMuted = game.Window.IsMinimised;
            if (!isMinimised)
                game.Show();
            if (isMinimised || Screen.VerticalSyncCount == 0)
                pacer.WaitForNextFrame(isMinimised ? MinimisedFrameRate : Time.TargetFrameRate);
        }

        return game.Host.ExitCode ?? 0;
    }
}
