namespace Vornale.StateMachines;

/// <summary>
/// A state-machine graph. The asset is shared and never runs; each <see cref="FsmExecuter"/> runs a copy. Naming a
/// parameter that the graph lacks is a mistake in content, and throws.
/// </summary>
[AssetKind("graph")]
public sealed class FsmController : DataAsset
{
    private readonly List<FsmParameter<bool>> triggersActive = [];

    /// <summary>The parameters' initial values, by name.</summary>
    [Authored]
    private Dictionary<string, string> parameters = [];

    [Authored]
    private string? startingState;

    private Dictionary<int, FsmParameter>? parametersLookup;
    private FsmState? currentState;
    private FsmState? transitioningTo;

    [Authored]
    public List<FsmState> States { get; private set; } = [];

    /// <summary>Tried from every state, before its own transitions.</summary>
    [Authored]
    public List<FsmTransition> AnyTransitions { get; private set; } = [];

    public FsmState? StartingState { get; set; }

    public List<FsmParameter> Parameters { get; } = [];

    public static int StringToHash(string name) => NameHash.Of(name);

    public void StartStateMachine(FsmExecuter executer)
    {
        parametersLookup = BuildLookup();
        foreach (var state in States)
            state.StateInit(this, executer);

        // A state that was forced before the start stands.
        transitioningTo = currentState is null ? transitioningTo ?? StartingState : StartingState;
    }

    public void UpdateStateMachine(FsmExecuter executer)
    {
        if (transitioningTo is { } pending)
        {
            (currentState, transitioningTo) = (pending, null);
            pending.OnStateEnter(this, executer);
        }
        if (currentState is null)
        {
            Log.Warning(
                "State machine: Current state is null. Ensure StartingState is set in the controller.",
                executer
            );
            return;
        }

        currentState.OnStateUpdate(this, executer);
        if ((FsmTransition.FirstToFire(AnyTransitions)?.DestinationState ?? currentState.Evaluate()) is { } next)
            LeaveFor(next, executer);

        foreach (var trigger in triggersActive)
            trigger.Value = false;
        triggersActive.Clear();
    }

    /// <summary>
    /// Starts over as a new copy would: the parameters back at their first values, the current state left, and the
    /// starting state entered at the next update. A runner that comes back again and again, as a caught fish does,
    /// costs far less so than a new copy of the graph.
    /// </summary>
    public void Restart(FsmExecuter executer)
    {
        foreach (var parameter in Parameters)
            parameter.Reset();
        triggersActive.Clear();
        if (StartingState is { } start)
            LeaveFor(start, executer);
    }

    /// <summary>Makes the starting state pending, without leaving the current one.</summary>
    public void InternalUpdate()
    {
        if (currentState is not null)
            transitioningTo = StartingState;
    }

    /// <summary>Null before the first update. A state that has been left stays current until the next update.</summary>
    public FsmState? GetCurrentState() => currentState;

    /// <summary>Leaves the current state now, and enters the named one in the next update. An unknown name does nothing.</summary>
    public void SetCurrentState(string name, FsmExecuter executer)
    {
        if (GetState(name) is { } forced)
            LeaveFor(forced, executer);
    }

    public FsmState? GetState(string name) => States.SingleOrDefault(state => state.Name == name);

    public List<string> GetAllStateNames() => States.ConvertAll(state => state.Name);

    public float GetFloat(string name) => Named<float>(name, FsmParameterType.Float).Value;

    public float GetFloat(int hash) => Hashed<float>(hash).Value;

    public void SetFloat(string name, float value) => Named<float>(name, FsmParameterType.Float).Value = value;

    public void SetFloat(int hash, float value) => Hashed<float>(hash).Value = value;

    public int GetInt(string name) => Named<int>(name, FsmParameterType.Integer).Value;

    public int GetInt(int hash) => Hashed<int>(hash).Value;

    public void SetInt(string name, int value) => Named<int>(name, FsmParameterType.Integer).Value = value;

    public void SetInt(int hash, int value) => Hashed<int>(hash).Value = value;

    public bool GetBool(string name) => Named<bool>(name, FsmParameterType.Bool).Value;

    public bool GetBool(int hash) => Hashed<bool>(hash).Value;

    public void SetBool(string name, bool value) => Named<bool>(name, FsmParameterType.Bool).Value = value;

    public void SetBool(int hash, bool value) => Hashed<bool>(hash).Value = value;

    /// <summary>Raises a trigger until the end of the next update.</summary>
    public void SetTrigger(string name) => Raise(Named<bool>(name, FsmParameterType.Trigger));

    public void SetTrigger(int hash) => Raise(Hashed<bool>(hash));

    internal FsmState RequireState(string name) =>
        GetState(name) ?? throw new InvalidDataException($"the graph has no state '{name}'");

    protected override void WhenLoaded()
    {
        if (States.CountBy(state => state.Name).FirstOrDefault(name => name.Value > 1).Key is { } repeated)
            throw new InvalidDataException($"the graph has several states named '{repeated}'");

        Parameters.AddRange(parameters.Select(each => FsmNotation.ReadParameter(each.Key, each.Value)));
        StartingState = startingState is null ? null : RequireState(startingState);
        AnyTransitions.ForEach(transition => transition.Link(this, origin: null));
        foreach (var state in States)
            state.TransitionsFrom.ForEach(transition => transition.Link(this, state));
    }

    private void LeaveFor(FsmState next, FsmExecuter executer)
    {
        currentState?.OnStateExit(this, executer);
        transitioningTo = next;
    }

    private void Raise(FsmParameter<bool> trigger)
    {
        trigger.Value = true;
        triggersActive.Add(trigger);
    }

    private Dictionary<int, FsmParameter> BuildLookup() =>
        Parameters.ToDictionary(parameter => StringToHash(parameter.Name));

    private FsmParameter<T> Named<T>(string name, FsmParameterType type)
        where T : struct, IComparable<T>
    {
        foreach (var parameter in Parameters)
        {
            if (parameter.Type == type && parameter.Name == name)
                return (FsmParameter<T>)parameter;
        }
        throw new InvalidOperationException($"The graph '{Name}' has no {type} parameter '{name}'.");
    }

    private FsmParameter<T> Hashed<T>(int hash)
        where T : struct, IComparable<T> =>
        (parametersLookup ??= BuildLookup()).GetValueOrDefault(hash) as FsmParameter<T>
        ?? throw new InvalidOperationException(
            $"The graph '{Name}' has no {typeof(T).Name} parameter with the hash {hash}."
        );
}
