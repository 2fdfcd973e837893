/*
 * Drains SDL's queue and hands each event to the engine's input, quit and pause calls. Pump first
 * brings text input into line with what the engine wants, then offers every event to each handler
 * in turn, and those here ignore the types they have no case for. Mouse and finger positions are
 * converted to screen pixels with the origin at the bottom left, as SDL measures from the top.
 */
using SDL;
using Vornale.Desktop.Devices;
using Vornale.Engine.Input;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Vornale.Desktop.Windowing;

/// <summary>Empties the window's event queue into the engine.</summary>
internal sealed unsafe class EventPump(DesktopGame game, Gamepads gamepads)
{
    private SDL_Window* Window => game.Window.Handle;

    public void Pump()
    {
        FollowTextEntry();
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            HandleWindow(next);
            HandleKeyboard(next);
            HandleMouse(next);
            HandleFinger(next);
            gamepads.Handle(next);
        }
    }

    /// <summary>Text input is on only while it is wanted: an input method would otherwise swallow W, A, S and D.</summary>
    private void FollowTextEntry()
    {
        // Starts or stops text input only when the two disagree, not on every pump.
        if (TextEntry.IsActive == SDL_TextInputActive(Window))
            return;

        if (TextEntry.IsActive)
            SDL_StartTextInput(Window);
        else
            SDL_StopTextInput(Window);
    }

    private void HandleWindow(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_QUIT:
                App.Quit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_MINIMIZED:
                // The release of a key held now may go to another window, so everything is let go
                // here rather than left stuck down.
                InputFeed.ReleaseAll();
                game.Host.SetPaused(true);
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_RESTORED:
                game.Host.SetPaused(false);
                break;
        }
    }

    private static void HandleKeyboard(in SDL_Event next)
    {
        switch (next.Type)
        {
            // Drops the repeats of a held key except during text entry, where holding one should
            // go on acting. It must stand before the next case, which would match repeats too.
            case SDL_EVENT_KEY_DOWN when next.key.repeat && !TextEntry.IsActive:
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                ControlMap.Feed(ControlMap.ForKey(next.key.scancode), next.key.down);
                break;
            case SDL_EVENT_TEXT_INPUT when next.text.GetText() is { } text:
                InputFeed.Type(text);
                break;
        }
    }

    private void HandleMouse(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                InputFeed.MoveMouse(WindowToScreen(next.motion.x, next.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                // Moves the pointer to where the button event happened first, so that the press or
                // release counts there.
                InputFeed.MoveMouse(WindowToScreen(next.button.x, next.button.y));
                ControlMap.Feed(ControlMap.ForMouseButton(next.button.Button), next.button.down);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                InputFeed.TurnWheel(new(next.wheel.x, next.wheel.y));
                break;
        }
    }

    private static void HandleFinger(in SDL_Event next)
    {
        TouchPhase? phase = next.Type switch
        {
            SDL_EVENT_FINGER_DOWN => TouchPhase.Began,
            SDL_EVENT_FINGER_MOTION => TouchPhase.Moved,
            SDL_EVENT_FINGER_UP => TouchPhase.Ended,
            SDL_EVENT_FINGER_CANCELED => TouchPhase.Canceled,
            _ => null,
        };

        // A track pad reports its fingers too, but they are not on the picture.
        var finger = next.tfinger;
        // Finger positions run from 0 to 1 across the window, so they are flipped and scaled by
        // the screen's size: a y of 0.25 on a screen 1080 high becomes 810.
        if (phase is not null && SDL_GetTouchDeviceType(finger.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            InputFeed.Touch((long)finger.fingerID, phase.Value, new Vector2(finger.x, 1f - finger.y) * Screen.Size);
    }

    private Vector2 WindowToScreen(float x, float y)
    {
        // Mouse positions come in window units, which density turns into pixels. At density 2 and
        // a screen height of 1080, (100, 50) becomes (200, 980).
        var density = SDL_GetWindowPixelDensity(Window);
        return new(x * density, Screen.Height - y * density);
    }
}
