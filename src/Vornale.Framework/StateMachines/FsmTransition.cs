namespace Vornale.StateMachines;

/// <summary>A way to another state, taken when any one of its groups of conditions holds.</summary>
public sealed class FsmTransition
{
    [Authored]
    private string to = "";

    /// <summary>One text for each group. With none, the transition is taken at once.</summary>
    [Authored]
    private List<string> when = [];

    public FsmTransition(string name, FsmState? origin, FsmState? destination) =>
        (Name, OriginState, DestinationState) = (name, origin, destination);

    private FsmTransition() { }

    public string Name { get; private set; } = "";

    /// <summary>Null for a transition that is tried from every state.</summary>
    public FsmState? OriginState { get; private set; }

    public FsmState? DestinationState { get; private set; }

    public List<FsmConditionWrapper> Conditions { get; private set; } = [new()];

    /// <summary>The destination if the transition fires.</summary>
    public FsmState? Evaluate() => Conditions.Exists(static group => group.Check()) ? DestinationState : null;

    internal static FsmTransition? FirstToFire(List<FsmTransition> transitions) =>
        transitions.Find(static transition => transition.Evaluate() is not null);

    /// <summary>Turns the authored names into the states and parameters of this very graph.</summary>
    internal void Link(FsmController graph, FsmState? origin)
    {
        (Name, OriginState, DestinationState) = ($"{origin?.Name ?? "Any"} to {to}", origin, graph.RequireState(to));
        DestinationState.TransitionsTo.Add(this);
        if (when.Count > 0)
            Conditions = when.ConvertAll(group => FsmNotation.ReadGroup(group, graph.Parameters));
    }
}
