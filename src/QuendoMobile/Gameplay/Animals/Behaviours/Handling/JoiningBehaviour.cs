using QuendoMobile.Gameplay.Animals.Carrying;
using Vornale.StateMachines;

namespace QuendoMobile.Gameplay.Animals.Behaviours.Handling;

/// <summary>Adds a handled animal to the player's stack, or tells the graph that it could not.</summary>
public abstract class JoiningBehaviour : AnimalBehaviour
{
    [Authored, FsmParam(FsmParameterType.Trigger)]
    public string PickUpFailedParam { get; set; } = "";

    protected sealed override void Enter()
    {
        if (
            PlayerTransform is null
            || PlayerStack is not { IsFull: false } stack
            || !Animal.IsStackable
            || !TryJoin(stack)
        )
        {
            Executer.SetTrigger(PickUpFailedParam);
            return;
        }

        MoveToPlace(stack, stack.CurrentStackCount - 1);
        PublishStateChanged();
        PublishHandled();
    }

    /// <summary>Runs with the agent disabled, just before the stack is asked.</summary>
    protected virtual void PrepareToJoin() { }

    protected abstract void MoveToPlace(AnimalStack stack, int index);

    private bool TryJoin(AnimalStack stack)
    {
        Agent.Enabled = false;
        PrepareToJoin();
        if (stack.TryAdd(Animal, Animal.Transform.Parent))
            return true;

        Agent.Enabled = true;
        return false;
    }
}
