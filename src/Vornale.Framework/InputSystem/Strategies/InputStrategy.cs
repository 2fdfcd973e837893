using Vornale.Engine.Input.Actions;
using Vornale.Utils;
using Vornale.Utils.Logging;

namespace Vornale.InputSystem.Strategies;

/// <summary>One way of turning devices into the <see cref="InputSystem.InputState"/>, with its tuning.</summary>
public abstract class InputStrategy : DataAsset
{
    /// <summary>A vector whose squared length is below this counts as none.</summary>
    protected const float RestingSquared = 1e-10f;

    private readonly List<(InputAction Action, Action? Started, Action? Performed, Action? Canceled)> bindings = [];

    [Authored]
    public UpdatePhase UpdateMethod { get; protected set; } = UpdatePhase.Callback;

    public InputActionAsset? InputAction { get; private set; }

    public Inputs? Inputs { get; private set; }

    public InputState? InputState => Inputs?.State;

    public bool IsEnabled { get; private set; }

    /// <summary>The phase's time step. Callbacks have none of their own, and come once a frame.</summary>
    public float MyDeltaTime => UpdateMethod == UpdatePhase.Callback ? Time.Delta : UpdateMethod.DeltaTime();

    /// <summary>The state to write, which is there for as long as the strategy runs.</summary>
    protected InputState State => InputState!;

    public void Initialize(Inputs service, InputActionAsset actionAsset)
    {
        Inputs = service;
        InputAction = actionAsset;
        Init();
    }

    public void Enable()
    {
        InputAction?.Enable();
        IsEnabled = true;
    }

    public void Disable()
    {
        ClearInput();
        InputAction?.Disable();
        IsEnabled = false;
    }

    public abstract void SubscribeToBindings();

    public void UnsubscribeToBindings()
    {
        foreach (var (action, started, performed, canceled) in bindings)
        {
            action.Started -= started;
            action.Performed -= performed;
            action.Canceled -= canceled;
        }

        bindings.Clear();
    }

    public abstract void InputUpdateLoop();

    /// <summary>Ends the input in progress.</summary>
    public abstract void ClearInput();

    protected abstract void Init();

    protected static Vector2 Read(InputAction? action) => action?.Value ?? Vector2.Zero;

    /// <summary>A missing action is reported, and from then on reads as at rest.</summary>
    protected InputAction? FindAction(string mapName, string actionName)
    {
        var action = InputAction?.FindAction(mapName, actionName);
        if (action is null)
            VorDebug.LogError($"[InputService] Action '{actionName}' not found in map '{mapName}'.");
        return action;
    }

    protected void Bind(InputAction? action, Action? started = null, Action? performed = null, Action? canceled = null)
    {
        if (action is null)
            return;

        action.Started += started;
        action.Performed += performed;
        action.Canceled += canceled;
        bindings.Add((action, started, performed, canceled));
    }

    protected void UpdateOnCallback()
    {
        if (UpdateMethod == UpdatePhase.Callback)
            InputUpdateLoop();
    }

    protected void StartInput(InputType type, Vector2 position = default)
    {
        State.InputType = type;
        State.IsInteracting = true;
        Inputs!.PublishInputStarted(position);
    }

    protected void PublishMoved() => Inputs!.PublishInputMoved();

    protected void EndInput(Vector2 position = default)
    {
        State.IsInteracting = false;
        Inputs!.PublishInputEnded(position);
    }

    protected void StartKeys() => StartInput(InputType.Keyboard);

    /// <summary>Keys always mean full speed.</summary>
    protected void MoveByKeys(Vector2 keys)
    {
        State.SetMovement(InputType.Keyboard, keys, keys.Length(), keys.Normalized());
        PublishMoved();
    }

    protected void MoveByKeysIfHeld(InputAction? movement)
    {
        var keys = Read(movement);
        if (keys.LengthSquared() >= RestingSquared)
            MoveByKeys(keys);
    }
}
