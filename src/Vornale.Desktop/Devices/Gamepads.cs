/*
 * Turns SDL's gamepad events into engine input and plays vibration pulses on the connected
 * controllers. The constructor starts SDL's gamepad subsystem, Handle then takes the events one by
 * one and keeps the set of opened controllers, and Rumble goes through that set.
 */
using SDL;
using Vornale.Engine.Input;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Vornale.Desktop.Devices;

/// <summary>The controllers that are plugged in: their buttons, their left stick and their motors.</summary>
internal sealed unsafe class Gamepads : IDisposable
{
    private const float StickDeadZone = 0.25f;

    private readonly HashSet<SDL_JoystickID> connected = [];

    public Gamepads() => SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    public void Handle(in SDL_Event next)
    {
        switch (next.Type)
        {
            // SDL reports buttons and sticks only for opened controllers, so one that fails to
            // open is not stored.
            case SDL_EVENT_GAMEPAD_ADDED when SDL_OpenGamepad(next.gdevice.which) != null:
                connected.Add(next.gdevice.which);
                break;
            case SDL_EVENT_GAMEPAD_REMOVED when connected.Remove(next.gdevice.which):
                SDL_CloseGamepad(SDL_GetGamepadFromID(next.gdevice.which));
                // An unplugged stick sends no further motion, so its last tilt would otherwise
                // remain.
                InputFeed.TiltStick(Vector2.Zero);
                break;
            case SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EVENT_GAMEPAD_BUTTON_UP:
                ControlMap.Feed(ControlMap.ForGamepadButton(next.gbutton.Button), next.gbutton.down);
                break;
            case SDL_EVENT_GAMEPAD_AXIS_MOTION:
                InputFeed.TiltStick(ReadStick(SDL_GetGamepadFromID(next.gaxis.which)));
                break;
        }
    }

    /// <summary>A computer has no motor of its own, so the plain buzz goes to the controllers as well.</summary>
    public void Rumble(Pulse pulse)
    {
        if (!pulse.Rumbles && !pulse.FallsBackToPlain)
            return;

        var (intensity, sharpness, seconds) = pulse.Rumbles ? pulse : Vibration.Plain;
        // Sharpness splits the intensity between the motors: 0.8 at a sharpness of 0.25 gives the
        // heavy one 0.6 and the light one 0.2 of full strength.
        var heavyMotor = (ushort)(ushort.MaxValue * Maths.Clamp01(intensity * (1f - sharpness)));
        var lightMotor = (ushort)(ushort.MaxValue * Maths.Clamp01(intensity * sharpness));
        foreach (var id in connected)
            SDL_RumbleGamepad(SDL_GetGamepadFromID(id), heavyMotor, lightMotor, (uint)(seconds * 1000f));
    }

    public void Dispose() => SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    private static Vector2 ReadStick(SDL_Gamepad* gamepad)
    {
        var right = SDL_GetGamepadAxis(gamepad, SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX);
        var down = SDL_GetGamepadAxis(gamepad, SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY);
        // SDL counts downwards as positive, hence the minus. Tilts shorter than 0.25 become zero;
        // longer ones are not rescaled, so 0.3 stays 0.3.
        var tilt = new Vector2(right, -down) / short.MaxValue;
        return tilt.Length() < StickDeadZone ? Vector2.Zero : tilt.ClampLength(1f);
    }
}
