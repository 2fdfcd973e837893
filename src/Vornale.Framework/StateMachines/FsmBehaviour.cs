namespace Vornale.StateMachines;

/// <summary>A piece of what a state does. Every runner has its own copy, with its own field values.</summary>
public abstract class FsmBehaviour
{
    /// <summary>A mark for authors only: every behaviour of a state runs.</summary>
    [Authored]
    public bool Enabled { get; set; } = true;

    /// <summary>Once, when the machine starts: the place to fetch the owner's components.</summary>
    public abstract void StateInit(FsmController stateMachine, FsmExecuter executer);

    public abstract void OnStateEnter(FsmController stateMachine, FsmExecuter executer);

    public abstract void OnStateUpdate(FsmController stateMachine, FsmExecuter executer);

    public abstract void OnStateExit(FsmController stateMachine, FsmExecuter executer);

    /// <summary>The runner is being destroyed and no exit will come: drop subscriptions and tweens, and nothing more.</summary>
    public virtual void Release() { }
}
