using Vornale.InputSystem.Strategies;

namespace Vornale.InputSystem.Views;

/// <summary>A view of the <see cref="JoyboardStrategy"/>. While no finger is down it rests in the middle, low down.</summary>
public abstract class UIJoyboardBase : UIJoystickBase<JoyboardStrategy>
{
    [Authored]
    private bool hideWhenNoInput = true;

    /// <summary>The height of its resting place at the canvas's reference resolution.</summary>
    [Authored]
    private float defaultReferencePositionY;

    protected bool HasInputStarted { get; private set; }

    protected override void OnInputStart(InputType type)
    {
        HasInputStarted = true;
        base.OnInputStart(type);
    }

    protected override void OnInputEnd(InputType type)
    {
        HasInputStarted = false;
        base.OnInputEnd(type);
    }

    protected override void OnInputMoved()
    {
        base.OnInputMoved();

        // Keys start an input too, but have no centre: following it would put the view in the screen's corner.
        if (HasInputStarted && Strategy.IsHoldingDownTap)
            return;

        var canvasSize = Screen.Size / Canvas.ScaleFactor;
        Rect.AnchoredPosition = new(
            (canvasSize.X - Rect.Width) / 2f,
            canvasSize.Y * defaultReferencePositionY / Canvas.ReferenceResolution.Y
        );
    }

    protected bool ShouldShow(InputType type, bool hasStarted) =>
        !hideWhenNoInput || (type == InputType.Joystick && hasStarted);
}
