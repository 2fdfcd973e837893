using Vornale.InputSystem.Strategies;

namespace Vornale.InputSystem.Views;

/// <summary>The view of the <see cref="JoystickStrategy"/>.</summary>
public sealed class UIJoystick : UIJoystickBase<JoystickStrategy>;
