/*
 * Moves by one action and reads the face buttons first, so the state already holds them when the
 * moved message is made from it.
 */
using Vornale.Engine.Input.Actions;

namespace Vornale.InputSystem.Strategies;

/// <summary>The movement keys and the four face buttons.</summary>
public sealed class KeyboardStrategy : FaceButtonStrategy
{
    [Authored]
    private string movementActionName = "Move";

    private InputAction? movement;

    public override void SubscribeToBindings() => Bind(movement, StartKeys, UpdateOnCallback, ClearInput);

    public override void InputUpdateLoop()
    {
        ReadButtons();
        // Keys at rest are written too, as zero movement.
        MoveByKeys(Read(movement));
    }

    public override void ClearInput() => EndInput();

    protected override void Init()
    {
        base.Init();
        movement = FindAction(ActionMapName, movementActionName);
    }
}
