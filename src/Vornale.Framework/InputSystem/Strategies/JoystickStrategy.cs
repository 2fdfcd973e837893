namespace Vornale.InputSystem.Strategies;

/// <summary>The floating joystick alone, without keys.</summary>
public sealed class JoystickStrategy : TouchActionStrategy;
