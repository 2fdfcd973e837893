using Vornale.Engine.UI;

namespace Vornale.InputSystem.Strategies;

/// <summary>
/// A floating joystick: its centre is put where the finger lands, the finger's offset from it is the movement, and
/// the centre may drift after the finger. Subclasses say how touches reach it.
/// </summary>
public abstract class TouchStrategy : InputStrategy
{
    public const float AxisDeltaMaxValue = 1000f;

    [Authored]
    private Vector2 inputSensibility = Vector2.One;

    [Authored]
    private Vector2 driftSpeedAlongAxis = new(0.5f);

    [Authored]
    private bool useNormalizedDrifting;

    [Authored]
    private bool clampCenterToScreen = true;

    /// <summary>How the centre moves toward the finger.</summary>
    public enum SmoothingType
    {
        None,
        Lerp,
        SmoothStep,
    }

    /// <summary>Offsets of up to this many pixels give no movement.</summary>
    [Authored]
    public float InputDeadzone { get; set; }

    /// <summary>The offset, in pixels, that counts as full deflection.</summary>
    [Authored]
    public float AxisDeltaMax { get; set; } = AxisDeltaMaxValue;

    [Authored]
    public bool DoDriftCenter { get; set; }

    [Authored]
    public float DriftThreshold { get; set; } = 0.1f;

    [Authored]
    public SmoothingType DriftSmoothing { get; set; }

    [Authored]
    public float SmoothingFactor { get; set; } = 1f;

    public bool IsHoldingDownTap { get; private set; }

    public Vector2 InputCenter { get; private set; }

    public Vector2 StartPosition { get; private set; }

    public Vector2 CurrentPosition { get; protected set; }

    public Vector2 EndPosition { get; private set; }

    public Vector2 DirectionVector { get; private set; }

    public Vector2 DirectionVectorNormalized => DirectionVector.Normalized();

    public float DirectionMagnitude { get; private set; }

    public float DirectionMagnitudeNormalized => DirectionVectorNormalized.Length();

    public Vector2 ScreenNormalDirection { get; private set; }

    /// <summary>Keeps its last value once the finger has lifted.</summary>
    public float ScreenNormalMagnitude { get; private set; }

    protected abstract Vector2 TouchPosition { get; }

    public override void InputUpdateLoop()
    {
        if (!IsHoldingDownTap)
            return;

        ProcessJoystick();
        if (DoDriftCenter && MathF.Max(MathF.Abs(DirectionVector.X), MathF.Abs(DirectionVector.Y)) >= DriftThreshold)
            InputCenter += Drift();
        if (clampCenterToScreen)
            InputCenter = Vector2.Clamp(InputCenter, Vector2.Zero, Screen.Size);
    }

    public override void ClearInput()
    {
        EndPosition = TouchPosition;
        IsHoldingDownTap = false;
        DirectionMagnitude = 0f;
        InputCenter = DirectionVector = ScreenNormalDirection = Vector2.Zero;
        EndInput(EndPosition);
    }

    /// <summary>
    /// Puts the centre under the finger, unless the finger landed on the interface: that press is the interface's, and
    /// dragging it off a button must not walk the player.
    /// </summary>
    protected bool TryPlantJoystick()
    {
        if (Canvases.IsOverInterface(TouchPosition))
            return false;

        InputCenter = StartPosition = CurrentPosition = TouchPosition;
        IsHoldingDownTap = true;
        return true;
    }

    private void ProcessJoystick()
    {
        // The offset is taken before the new position is read, so the joystick runs one processing behind the finger.
        var offset = CurrentPosition - InputCenter;
        CurrentPosition = TouchPosition;
        if (offset.Length() <= InputDeadzone)
            offset = Vector2.Zero;

        DirectionVector = offset * inputSensibility;
        DirectionMagnitude = offset.Length();
        var deflection = DirectionVector == Vector2.Zero ? Vector2.Zero : DirectionVector / AxisDeltaMax;
        ScreenNormalDirection = Vector2
            .Clamp(deflection, new(-AxisDeltaMaxValue), new(AxisDeltaMaxValue))
            .ClampLength(1f);
        ScreenNormalMagnitude = ScreenNormalDirection.Length();

        State.SetMovement(InputType.Joystick, DirectionVector, DirectionMagnitude, ScreenNormalDirection);
        PublishMoved();
    }

    private Vector2 Drift()
    {
        var rate = SmoothingFactor * MyDeltaTime;
        var toTarget = (useNormalizedDrifting ? ScreenNormalDirection : DirectionVector) * driftSpeedAlongAxis;
        return DriftSmoothing switch
        {
            SmoothingType.Lerp => toTarget * Maths.Clamp01(rate),
            SmoothingType.SmoothStep => toTarget * Maths.SmoothStep(Maths.Clamp01(rate)),
            _ => DirectionVector * driftSpeedAlongAxis * rate,
        };
    }
}
