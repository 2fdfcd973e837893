namespace Vornale.Engine.Input;

/// <summary>Tells what sort of thing a <see cref="Control"/> is.</summary>
public static class ControlKinds
{
    extension(Control control)
    {
        public bool IsKey => control is >= Control.A and < Control.MouseLeft;

        public bool IsOnGamepad => control >= Control.GamepadNorth;

        public bool IsButton =>
            control
                is (>= Control.A and <= Control.MouseMiddle)
                    or Control.TouchContact
                    or (>= Control.GamepadNorth and < Control.GamepadStick);

        /// <summary>Whether the control measures movement within one frame, and so starts each frame at zero.</summary>
        public bool IsDelta => control is (>= Control.MouseDelta and <= Control.MouseWheel) or Control.TouchDelta;
    }
}
