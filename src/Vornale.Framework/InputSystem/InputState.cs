using Vornale.Utils.Collections;

namespace Vornale.InputSystem;

/// <summary>The kinds of input that can move the player.</summary>
public enum InputType
{
    Joystick,
    Keyboard,
    MousePointClick,
}

/// <summary>What the player is asking for right now. The active strategy writes it; everyone else only reads.</summary>
public sealed class InputState
{
    public bool IsInteracting { get; internal set; }

    public bool NorthButton { get; internal set; }

    public bool SouthButton { get; internal set; }

    public bool EastButton { get; internal set; }

    public bool WestButton { get; internal set; }

    /// <summary>Raw movement: the finger's offset in pixels, the keys' vector, or X and Z of the clicked point.</summary>
    public Vector2 MovementVector { get; private set; }

    public Vector2 MovementVectorNormalized { get; private set; }

    /// <summary>The length of the movement before any scaling.</summary>
    public float MovementDelta { get; private set; }

    public float MovementDeltaNormalized => MovementVectorNormalized.Length();

    /// <summary>What moves the player: x right, y up, at most 1 long.</summary>
    public Vector2 ScreenNormalDirection { get; private set; }

    public float ScreenNormalMagnitude => ScreenNormalDirection.Length();

    public InputType InputType { get; internal set; }

    public SerializableDictionary<InputType, float> InputTypeByTimeUsed { get; } = [];

    /// <summary>Brings everything to rest, unless the current input type is one of those that keep going.</summary>
    public void ResetFields(List<InputType>? inputTypesWithoutResetFields, bool forceReset)
    {
        if (!forceReset && inputTypesWithoutResetFields?.Contains(InputType) == true)
            return;

        IsInteracting = NorthButton = SouthButton = EastButton = WestButton = false;
        SetMovement(InputType, Vector2.Zero, 0f, Vector2.Zero);
    }

    public void ProcessInputTime(float deltaTime) =>
        InputTypeByTimeUsed[InputType] = InputTypeByTimeUsed.GetValueOrDefault(InputType) + deltaTime;

    /// <summary>The input type used longest since the last call; the keyboard when none was used.</summary>
    public InputType GetMostUsedInput()
    {
        var (mostUsed, longest) = (InputType.Keyboard, 0f);
        foreach (var (type, seconds) in InputTypeByTimeUsed)
        {
            if (seconds > longest)
                (mostUsed, longest) = (type, seconds);
        }

        InputTypeByTimeUsed.Clear();
        return mostUsed;
    }

    internal void SetMovement(InputType type, Vector2 movement, float unscaledLength, Vector2 screenDirection)
    {
        InputType = type;
        MovementVector = movement;
        MovementVectorNormalized = movement.Normalized();
        MovementDelta = unscaledLength;
        ScreenNormalDirection = screenDirection;
    }
}
