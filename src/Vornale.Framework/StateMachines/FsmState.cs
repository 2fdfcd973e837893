/*
 * Holds the behaviours that run while a graph is in one place, and picks the way out of it. The
 * init, enter, update and exit calls are handed to each behaviour in list order, with the same
 * controller and executer. Evaluating only reports a destination and changes nothing here, so the
 * caller has to carry out the move. Behaviours can be looked up by exact class or, through the
 * generic methods, by anything they derive from or implement.
 */
namespace Vornale.StateMachines;

/// <summary>A named state of a graph: its behaviours, and the transitions that leave it, each in order.</summary>
public sealed class FsmState
{
    [Authored]
    private List<FsmBehaviour> behaviours = [];

    public FsmState(string name) => Name = name;

    private FsmState() { }

    [Authored]
    public string Name { get; private set; } = "";

    [Authored]
    public List<FsmTransition> TransitionsFrom { get; private set; } = [];

    /// <summary>
    /// Not authored: FsmTransition.Link adds each transition to its destination's list, so linking
    /// one twice would list it twice.
    /// </summary>
    public List<FsmTransition> TransitionsTo { get; } = [];

    public void StateInit(FsmController stateMachine, FsmExecuter executer)
    {
        // This walks the live list, so a behaviour that adds another to the same state during the
        // call makes the loop throw.
        foreach (var behaviour in behaviours)
            behaviour.StateInit(stateMachine, executer);
    }

    public void OnStateEnter(FsmController stateMachine, FsmExecuter executer)
    {
        foreach (var behaviour in behaviours)
            behaviour.OnStateEnter(stateMachine, executer);
    }

    public void OnStateUpdate(FsmController stateMachine, FsmExecuter executer)
    {
        foreach (var behaviour in behaviours)
            behaviour.OnStateUpdate(stateMachine, executer);
    }

    public void OnStateExit(FsmController stateMachine, FsmExecuter executer)
    {
        foreach (var behaviour in behaviours)
            behaviour.OnStateExit(stateMachine, executer);
    }

    /// <summary>The destination of the first transition that fires.</summary>
    public FsmState? Evaluate() => EvaluateWithTracking(out _);

    /// <summary>
    /// List order is priority, since the first transition that yields a destination wins. One
    /// without a destination never counts as firing. When none fires, both the result and the out
    /// value are null.
    /// </summary>
    public FsmState? EvaluateWithTracking(out FsmTransition? transition) =>
        (transition = FsmTransition.FirstToFire(TransitionsFrom))?.DestinationState;

    /// <summary>
    /// A copy, so callers can add behaviours to the state while they walk it.
    /// </summary>
    public FsmBehaviour[] GetBehaviours() => [.. behaviours];

    /// <summary>Of exactly that class.</summary>
    public FsmBehaviour[] GetBehaviours(Type type) => [.. behaviours.Where(behaviour => behaviour.GetType() == type)];

    /// <summary>Of exactly that class.</summary>
    public FsmBehaviour? GetBehaviour(Type type) => GetBehaviours(type).FirstOrDefault();

    public T[] GetBehaviours<T>() => [.. behaviours.OfType<T>()];

    public T? GetBehaviour<T>() => behaviours.OfType<T>().FirstOrDefault();

    public void AddBehaviour(FsmBehaviour behaviour) => behaviours.Add(behaviour);

    /// <summary>
    /// The type needs a public parameterless constructor and must derive from FsmBehaviour, or this
    /// throws.
    /// </summary>
    public void AddBehaviour(Type type) => behaviours.Add((FsmBehaviour)Activator.CreateInstance(type)!);

    public void AddBehaviour<T>()
        where T : FsmBehaviour, new() => behaviours.Add(new T());

    public void AddBehaviours(FsmBehaviour[] added) => behaviours.AddRange(added);
}
