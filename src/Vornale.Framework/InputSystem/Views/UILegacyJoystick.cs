using Vornale.InputSystem.Strategies;

namespace Vornale.InputSystem.Views;

/// <summary>The view of the <see cref="LegacyJoystickStrategy"/>.</summary>
public sealed class UILegacyJoystick : UIJoystickBase<LegacyJoystickStrategy>;
