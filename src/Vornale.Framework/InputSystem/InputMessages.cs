using Vornale.MessageSystem;

namespace Vornale.InputSystem;

/// <summary>A finger, a key or a button has gone down.</summary>
public sealed class InputStartedMessage : BaseMessage
{
    public InputType InputType { get; set; }

    /// <summary>In screen pixels; zero unless it was a finger.</summary>
    public Vector2 StartPosition { get; set; }

    public override void OnReset() => (InputType, StartPosition) = (InputType.Joystick, Vector2.Zero);
}

/// <summary>The <see cref="InputState"/> as a strategy has just written it.</summary>
public sealed class InputMovedMessage : BaseMessage
{
    public InputType InputType { get; set; }

    public Vector2 MovementVector { get; set; }

    public Vector2 MovementVectorNormalized { get; set; }

    public float MovementDelta { get; set; }

    public float MovementDeltaNormalized { get; set; }

    public Vector2 ScreenNormalDirection { get; set; }

    public float ScreenNormalMagnitude { get; set; }

    public bool IsInteracting { get; set; }

    public override void OnReset()
    {
        InputType = InputType.Joystick;
        MovementVector = MovementVectorNormalized = ScreenNormalDirection = Vector2.Zero;
        MovementDelta = MovementDeltaNormalized = ScreenNormalMagnitude = 0f;
        IsInteracting = false;
    }

    internal void CopyFrom(InputState state)
    {
        InputType = state.InputType;
        MovementVector = state.MovementVector;
        MovementVectorNormalized = state.MovementVectorNormalized;
        MovementDelta = state.MovementDelta;
        MovementDeltaNormalized = state.MovementDeltaNormalized;
        ScreenNormalDirection = state.ScreenNormalDirection;
        ScreenNormalMagnitude = state.ScreenNormalMagnitude;
        IsInteracting = state.IsInteracting;
    }
}

/// <summary>The finger, key or button has been let go.</summary>
public sealed class InputEndedMessage : BaseMessage
{
    public InputType InputType { get; set; }

    /// <summary>In screen pixels; zero where the strategy has no position.</summary>
    public Vector2 EndPosition { get; set; }

    public override void OnReset() => (InputType, EndPosition) = (InputType.Joystick, Vector2.Zero);
}

/// <summary>One of the four face buttons has gone down or up.</summary>
public sealed class ButtonStateChangedMessage : BaseMessage
{
    /// <summary>The face buttons, by their place on a controller.</summary>
    public enum Button
    {
        North,
        South,
        East,
        West,
    }

    public Button ButtonType { get; set; }

    public bool IsPressed { get; set; }

    public override void OnReset() => (ButtonType, IsPressed) = (Button.North, false);
}
