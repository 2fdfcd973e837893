namespace Vornale.Engine.Input;

/// <summary>What the player last used, so that the interface can speak of keys only to someone at a keyboard.</summary>
public enum InputDevice
{
    KeysAndMouse,
    Touch,
    Gamepad,
}
