/*
 * Gives each runner a private copy of a shared graph and drives it through the component's life:
 * started once, updated each frame, and its behaviours released on destruction. The state and
 * parameter calls only forward to that copy, which is made by whichever access comes first, so
 * they can be used before the start.
 */
namespace Vornale.StateMachines;

/// <summary>Runs its own copy of a graph, one update a frame, and is how game code talks to it.</summary>
public sealed class FsmExecuter : Component
{
    [Authored]
    private FsmController controller = null!;

    private FsmController? runtimeController;

    /// <summary>The shared asset.</summary>
    public FsmController OriginalController => controller;

    /// <summary>The running copy. Another graph set here is started as it is, and the old one is not exited.</summary>
    public FsmController StateMachine
    {
        // Reading this may create the copy. Running the shared asset itself would mix the current
        // state and parameters of several runners.
        get => runtimeController ??= Cloner.Copy(controller);
        set
        {
            // Setting the running graph again is ignored, since starting it anew would call
            // StateInit on its behaviours a second time.
            if (!value.IsAlive || value == runtimeController)
                return;

            // Assigned before the start, so that a behaviour reading StateMachine in its StateInit
            // already gets the new graph.
            runtimeController = value;
            value.StartStateMachine(this);
        }
    }

    public FsmState? GetCurrentState() => StateMachine.GetCurrentState();

    /// <inheritdoc cref="FsmController.Restart"/>
    public void Restart() => StateMachine.Restart(this);

    public void SetCurrentState(string name) => StateMachine.SetCurrentState(name, this);

    public FsmState? GetState(string name) => StateMachine.GetState(name);

    public float GetFloat(string name) => StateMachine.GetFloat(name);

    public void SetFloat(string name, float value) => StateMachine.SetFloat(name, value);

    /// <summary>
    /// Takes a hash from FsmController.StringToHash and finds the parameter in a dictionary, where
    /// the name overload scans the list.
    /// </summary>
    public float GetFloat(int hash) => StateMachine.GetFloat(hash);

    public void SetFloat(int hash, float value) => StateMachine.SetFloat(hash, value);

    public int GetInt(string name) => StateMachine.GetInt(name);

    public void SetInt(string name, int value) => StateMachine.SetInt(name, value);

    public int GetInt(int hash) => StateMachine.GetInt(hash);

    public void SetInt(int hash, int value) => StateMachine.SetInt(hash, value);

    public bool GetBool(string name) => StateMachine.GetBool(name);

    public void SetBool(string name, bool value) => StateMachine.SetBool(name, value);

    /// <summary>
    /// By hash only the value type is checked, so this also reads a trigger; the name overload
    /// accepts Bool parameters alone.
    /// </summary>
    public bool GetBool(int hash) => StateMachine.GetBool(hash);

    public void SetBool(int hash, bool value) => StateMachine.SetBool(hash, value);

    public void SetTrigger(string name) => StateMachine.SetTrigger(name);

    public void SetTrigger(int hash) => StateMachine.SetTrigger(hash);

    /// <summary>
    /// Initialises the states but enters none: the starting state is entered by the first update.
    /// </summary>
    protected override void WhenStarted() => StateMachine.StartStateMachine(this);

    protected override void EachFrame() => StateMachine.UpdateStateMachine(this);

    protected override void WhenDestroyed()
    {
        // Reads the field, not the property, so that a runner without a copy does not make one
        // just to release it.
        foreach (var behaviour in runtimeController?.States.SelectMany(state => state.GetBehaviours()) ?? [])
            behaviour.Release();
    }
}
