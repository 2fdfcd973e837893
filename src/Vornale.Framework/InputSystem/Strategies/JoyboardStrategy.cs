using Vornale.Engine.Input.Actions;

namespace Vornale.InputSystem.Strategies;

/// <summary>The floating joystick and the movement keys together. While both are held, the finger wins.</summary>
public sealed class JoyboardStrategy : TouchActionStrategy
{
    [Authored]
    private string keyboardMovementActionName = "Move";

    private InputAction? movement;

    public override void SubscribeToBindings()
    {
        base.SubscribeToBindings();
        Bind(movement, StartKeys, UpdateOnCallback, ClearInput);
    }

    public override void InputUpdateLoop()
    {
        MoveByKeysIfHeld(movement);
        base.InputUpdateLoop();
    }

    protected override void Init()
    {
        base.Init();
        movement = FindAction(ActionMapName, keyboardMovementActionName);
    }
}
