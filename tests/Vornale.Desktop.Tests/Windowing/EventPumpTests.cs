/*
 * Pushes made-up SDL events through a real EventPump and checks what the game sees of them. Each
 * event goes into SDL's queue, the pump takes it out, and one step of the game lets components
 * react. The test shares the window collection, because SDL's state belongs to the whole process.
 */
using SDL;
using Vornale.Desktop.Devices;
using Vornale.Desktop.Windowing;
using Vornale.Engine.Input;
using static SDL.SDL_EventType;

namespace Vornale.Desktop.Tests.Windowing;

[Collection(WindowTests.Name)]
public sealed class EventPumpTests
{
    [Theory]
    [InlineData(SDL_EVENT_WINDOW_FOCUS_LOST, SDL_EVENT_WINDOW_FOCUS_GAINED)]
    [InlineData(SDL_EVENT_WINDOW_MINIMIZED, SDL_EVENT_WINDOW_RESTORED)]
    public unsafe void Looking_away_pauses_the_game_and_lets_go_of_held_keys(SDL_EventType away, SDL_EventType back)
    {
        using var game = new DesktopGame("Test", 320, 180, new() { DataFolder = Path.GetTempPath() });
        using var gamepads = new Gamepads();
        var pump = new EventPump(game, gamepads);
        var watcher = new SceneObject("Watcher").AddComponent<PauseWatcher>();
        void Send(SDL_Event next)
        {
            // Only this event is wanted, not the ones that the real desktop sends a new window.
            SDL3.SDL_PumpEvents();
            // Pumping first brings waiting desktop events into the queue, so that this flush drops
            // them too. The other way round, a real focus event could still arrive and change the
            // pause state.
            SDL3.SDL_FlushEvents((uint)SDL_EVENT_FIRST, (uint)SDL_EVENT_LAST);
            SDL3.SDL_PushEvent(&next);
            pump.Pump();
            game.Host.Step(0.02f);
        }

        // W is never released in this test, so the axes can only return to zero because looking
        // away lets go of it.
        Send(
            new()
            {
                key = new()
                {
                    type = SDL_EVENT_KEY_DOWN,
                    scancode = SDL_Scancode.SDL_SCANCODE_W,
                    down = true,
                },
            }
        );
        Assert.Equal(Vector2.UnitY, Controls.RawAxes);

        Send(new() { type = (uint)away });
        Assert.Equal(Vector2.Zero, Controls.RawAxes);
        Assert.True(watcher.IsPaused);

        Send(new() { type = (uint)back });
        Assert.False(watcher.IsPaused);
    }

    private sealed class PauseWatcher : Component
    {
        public bool IsPaused { get; private set; }

        protected override void WhenPauseChanged(bool isPaused) => IsPaused = isPaused;
    }
}
