/*
 * Turns the start, performance and cancellation of one action into the started, moved and ended
 * messages.
 */
using Vornale.Engine.Input.Actions;

namespace Vornale.InputSystem.Strategies;

/// <summary>One button that starts and ends an input without moving anyone.</summary>
public sealed class InteractionStrategy : InputStrategy
{
    public const string ActionMapName = "Player";
    public const string InteractionActionName = "Interact";

    private InputAction? interaction;

    /// <summary>
    /// StartInput always writes a type, so the current one is passed back to leave it unchanged.
    /// UpdateOnCallback publishes only in the Callback phase.
    /// </summary>
    public override void SubscribeToBindings() =>
        Bind(interaction, () => StartInput(State.InputType), UpdateOnCallback, ClearInput);

    public override void InputUpdateLoop() => PublishMoved();

    public override void ClearInput() => EndInput();

    protected override void Init() => interaction = FindAction(ActionMapName, InteractionActionName);
}
