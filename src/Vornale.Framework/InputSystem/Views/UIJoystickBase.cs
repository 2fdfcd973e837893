/*
 * Draws a joystick from the state of a touch strategy. WhenStarted binds the active strategy and
 * subscribes to the input messages, so Strategy may be read only after it has succeeded. A start
 * message places and shows the view and an end message recentres the stick and hides it, while the
 * one phase picked in updateType keeps calling OnInputMoved to read the strategy afresh.
 * Subclasses change placement and visibility by overriding the virtual steps.
 */
using Vornale.Engine.UI;
using Vornale.InputSystem.Strategies;
using Vornale.MessageSystem;
using Vornale.Utils;

namespace Vornale.InputSystem.Views;

/// <summary>
/// Shows a touch strategy's joystick: this element at its centre, and the stick pushed the way of the input. The
/// element is anchored at the bottom left of the screen.
/// </summary>
public abstract class UIJoystickBase<TStrategy> : Component
    where TStrategy : TouchStrategy
{
    private static readonly Vector2 StickAtRest = new(0.5f);

    [Authored]
    private UIRect stick = null!;

    /// <summary>The stick's travel at full deflection, in canvas units.</summary>
    [Authored]
    private float magnitude = 100f;

    [Authored]
    private UpdatePhase updateType = UpdatePhase.LateFrame;

    protected TStrategy Strategy { get; private set; } = null!;

    protected UIRect Rect => field ??= UIRect.Of(SceneObject);

    protected FadeGroup Group => field ??= GetComponent<FadeGroup>() ?? SceneObject.AddComponent<FadeGroup>();

    protected Canvas Canvas => field ??= Rect.RootCanvas!;

    protected override void WhenStarted()
    {
        var service = Inputs.Service;
        // The pattern fails for a missing service as well as for a strategy of another type. On
        // that path Strategy stays null and no listener is registered.
        if (service?.ActiveStrategy is not TStrategy strategy)
        {
            var need = service is null
                ? "InputService to be initialized"
                : $"active strategy to be {typeof(TStrategy).Name} type";
            Log.Error($"{this} requires {need}");
            Enabled = false;
            return;
        }

        Strategy = strategy;
        this.Listen<InputStartedMessage>(message => OnInputStart(message.InputType));
        this.Listen<InputMovedMessage>(message => ManualUpdate(message.InputType));
        this.Listen<InputEndedMessage>(message => OnInputEnd(message.InputType));
    }

    protected override void EachFrame() => PlaceIn(UpdatePhase.Frame);

    protected override void EachLateFrame() => PlaceIn(UpdatePhase.LateFrame);

    protected override void EachPhysicsStep() => PlaceIn(UpdatePhase.PhysicsStep);

    protected virtual void ManualUpdate(InputType type) => PlaceIn(UpdatePhase.Callback);

    protected virtual void OnInputStart(InputType type)
    {
        // Placed before it is shown, and whatever updateType says, so the view does not appear at
        // the place of the previous input.
        OnInputMoved();
        ShowFor(type, hasStarted: true);
    }

    protected virtual void OnInputEnd(InputType type)
    {
        stick.AnchoredPosition = StickAtRest;
        ShowFor(type, hasStarted: false);
    }

    protected virtual void OnInputMoved()
    {
        // Dividing by the scale factor turns screen pixels into canvas units, and half the size
        // goes from centre to corner: centre 400, scale 2 and size 100 give 150.
        Rect.AnchoredPosition = Strategy.InputCenter / Canvas.ScaleFactor - Rect.ActualSize / 2f;
        stick.AnchoredPosition = Strategy.DirectionVectorNormalized * (magnitude * Strategy.ScreenNormalMagnitude);
    }

    protected virtual void ShowFor(InputType type, bool hasStarted) => Group.Alpha = hasStarted ? 1f : 0f;

    private void PlaceIn(UpdatePhase phase)
    {
        // Each engine callback and the moved message pass their own phase, so only the configured
        // one moves the view.
        if (phase == updateType)
            OnInputMoved();
    }
}
