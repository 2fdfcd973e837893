/*
 * Translates SDL's keys, mouse buttons and gamepad buttons into the engine's controls and passes
 * presses and releases on to InputFeed. An event handler first looks the control up with one of
 * the For methods, then hands the result to Feed, as Gamepads does. The class holds no state.
 */
using SDL;
using Vornale.Engine.Input;
using static SDL.SDL_GamepadButton;
using static SDL.SDL_Scancode;

namespace Vornale.Desktop.Devices;

/// <summary>The engine's names for SDL's keys and buttons; <see cref="Control.None"/> for those it does not read.</summary>
internal static class ControlMap
{
    public static void Feed(Control button, bool isDown)
    {
        // Input without a mapping ends here, so callers can pass on a lookup's result without
        // checking it.
        if (button == Control.None)
            return;

        if (isDown)
            InputFeed.Press(button);
        else
            InputFeed.Release(button);
    }

    /// <summary>
    /// The three ranges are mapped by distance from their first key: D lies 3 after A in SDL, so it
    /// becomes Control.A + 3. This needs Control to keep its letters, the digits 1 to 9 and F1 to
    /// F12 in unbroken runs in the same order. Zero has an arm of its own because SDL places it
    /// after 9. Scancodes name a key's position, not the letter that the player's layout prints on
    /// it.
    /// </summary>
    public static Control ForKey(SDL_Scancode key) =>
        key switch
        {
            >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Control.A + (key - SDL_SCANCODE_A),
            >= SDL_SCANCODE_1 and <= SDL_SCANCODE_9 => Control.Digit1 + (key - SDL_SCANCODE_1),
            >= SDL_SCANCODE_F1 and <= SDL_SCANCODE_F12 => Control.F1 + (key - SDL_SCANCODE_F1),
            SDL_SCANCODE_0 => Control.Digit0,
            SDL_SCANCODE_SPACE => Control.Space,
            SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Control.Enter,
            SDL_SCANCODE_ESCAPE => Control.Escape,
            SDL_SCANCODE_TAB => Control.Tab,
            SDL_SCANCODE_BACKSPACE => Control.Backspace,
            SDL_SCANCODE_DELETE => Control.Delete,
            SDL_SCANCODE_HOME => Control.Home,
            SDL_SCANCODE_END => Control.End,
            SDL_SCANCODE_PAGEUP => Control.PageUp,
            SDL_SCANCODE_PAGEDOWN => Control.PageDown,
            SDL_SCANCODE_LEFT => Control.LeftArrow,
            SDL_SCANCODE_RIGHT => Control.RightArrow,
            SDL_SCANCODE_UP => Control.UpArrow,
            SDL_SCANCODE_DOWN => Control.DownArrow,
            SDL_SCANCODE_GRAVE => Control.Backquote,
            SDL_SCANCODE_LSHIFT => Control.LeftShift,
            SDL_SCANCODE_RSHIFT => Control.RightShift,
            SDL_SCANCODE_LCTRL => Control.LeftControl,
            SDL_SCANCODE_RCTRL => Control.RightControl,
            SDL_SCANCODE_LALT => Control.LeftAlt,
            SDL_SCANCODE_RALT => Control.RightAlt,
            _ => Control.None,
        };

    /// <summary>
    /// The extra side buttons of a mouse fall through to None.
    /// </summary>
    public static Control ForMouseButton(SDLButton button) =>
        button switch
        {
            SDLButton.SDL_BUTTON_LEFT => Control.MouseLeft,
            SDLButton.SDL_BUTTON_RIGHT => Control.MouseRight,
            SDLButton.SDL_BUTTON_MIDDLE => Control.MouseMiddle,
            _ => Control.None,
        };

    public static Control ForGamepadButton(SDL_GamepadButton button) =>
        button switch
        {
            SDL_GAMEPAD_BUTTON_NORTH => Control.GamepadNorth,
            SDL_GAMEPAD_BUTTON_SOUTH => Control.GamepadSouth,
            SDL_GAMEPAD_BUTTON_EAST => Control.GamepadEast,
            SDL_GAMEPAD_BUTTON_WEST => Control.GamepadWest,
            SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => Control.GamepadLeftShoulder,
            SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => Control.GamepadRightShoulder,
            SDL_GAMEPAD_BUTTON_START => Control.GamepadStart,
            _ => Control.None,
        };
}
