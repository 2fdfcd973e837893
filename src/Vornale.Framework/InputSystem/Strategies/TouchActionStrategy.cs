/*
 * Connects three input actions to the joystick of the base class. Contact plants the joystick and
 * starts the input, its release ends it, and finger movement runs the update loop in the Callback
 * phase; in other phases the service runs that loop. Subclasses that override Init or
 * SubscribeToBindings must call the base method to keep the touch part working.
 */
using Vornale.Engine.Input.Actions;

namespace Vornale.InputSystem.Strategies;

/// <summary>A floating joystick that hears of the finger through three input actions.</summary>
public abstract class TouchActionStrategy : TouchStrategy
{
    [Authored]
    private string touchContactActionName = "TouchContact";

    [Authored]
    private string touchPositionActionName = "TouchPosition";

    [Authored]
    private string touchDeltaActionName = "TouchDelta";

    private InputAction? contact;
    private InputAction? position;
    private InputAction? delta;
    /// <summary>
    /// Remembers from press to release that the interface took the press.
    /// </summary>
    private bool isPressOnInterface;

    [Authored]
    protected string ActionMapName { get; private set; } = "Player";

    /// <summary>
    /// Read afresh at each use; a missing action gives zero.
    /// </summary>
    protected override Vector2 TouchPosition => Read(position);

    public override void SubscribeToBindings()
    {
        Bind(contact, started: StartTouch, canceled: EndTouch);
        Bind(delta, performed: UpdateOnCallback);
    }

    protected override void Init()
    {
        contact = FindAction(ActionMapName, touchContactActionName);
        position = FindAction(ActionMapName, touchPositionActionName);
        delta = FindAction(ActionMapName, touchDeltaActionName);
    }

    private void StartTouch()
    {
        // Planting sets StartPosition, so it must come before StartInput, which sends that
        // position.
        isPressOnInterface = !TryPlantJoystick();
        if (!isPressOnInterface)
            StartInput(InputType.Joystick, StartPosition);
    }

    /// <summary>Nothing began with a press that the interface had, so its release ends nothing, keys included.</summary>
    private void EndTouch()
    {
        if (isPressOnInterface)
            isPressOnInterface = false;
        else
            ClearInput();
    }
}
