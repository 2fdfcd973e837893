/*
 * Attaches a virtual SDL controller whose rumble callback writes into a local vector, then plays
 * vibrations and compares that vector with the expected motor strengths. A request passes from
 * Vibration through Gamepads.Rumble to SDL, which calls NoteRumble.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Vornale.Desktop.Devices;
using static SDL.SDL3;

namespace Vornale.Desktop.Tests.Devices;

[Collection(Windowing.WindowTests.Name)]
public sealed unsafe class GamepadTests : EngineTest
{
    [Fact]
    public void A_vibration_reaches_the_motors_of_a_controller_that_was_plugged_in()
    {
        var motors = Vector2.Zero;
        using var gamepads = new Gamepads();
        Vibration.Connect(gamepads.Rumble);
        var controller = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            userdata = (nint)(&motors),
            Rumble = &NoteRumble,
        };
        SDL_AttachVirtualJoystick(&controller);
        // SDL announces the new controller through events, so Gamepads has to be handed the queue
        // before a rumble is expected.
        SDL_Event next;
        while (SDL_PollEvent(&next))
            gamepads.Handle(next);

        Vibration.PlayTransient(intensity: 1f, sharpness: 0.25f, rumble: false);
        Assert.Equal(Vector2.Zero, motors);

        // The expected split of intensity 1 is 1 - 0.25 = 0.75 for the heavy motor and 0.25 for
        // the light one.
        Vibration.PlayTransient(intensity: 1f, sharpness: 0.25f, rumble: true);
        Assert.Equal(0.75f, motors.X, 0.001f);
        Assert.Equal(0.25f, motors.Y, 0.001f);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool NoteRumble(nint motors, ushort heavy, ushort light)
    {
        *(Vector2*)motors = new Vector2(heavy, light) / ushort.MaxValue;
        return true;
    }
}
