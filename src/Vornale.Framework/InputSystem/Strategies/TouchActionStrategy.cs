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

    [Authored]
    protected string ActionMapName { get; private set; } = "Player";

    protected override Vector2 TouchPosition => Read(position);

    public override void SubscribeToBindings()
    {
        Bind(contact, started: StartTouch, canceled: ClearInput);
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
        PlantJoystick();
        StartInput(InputType.Joystick, StartPosition);
    }
}
