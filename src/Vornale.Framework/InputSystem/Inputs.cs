/*
 * Picks one input strategy for the current platform, runs it, and publishes what it reports.
 * Preprocess creates the shared state, then finds, initializes, enables and subscribes the
 * strategy; Postprocess undoes this. In between, the strategy writes to State and calls the
 * internal Publish methods, which turn that state into messages. The per-frame hooks go through
 * Drive, which lets only the phase the strategy asked for reach its update loop.
 */
using Vornale.InputSystem.Strategies;
using Vornale.MessageSystem;
using Vornale.Services;
using Vornale.Utils;
using Vornale.Utils.Logging;

namespace Vornale.InputSystem;

/// <summary>Runs this platform's input strategy, and shares what it reads as one state and three messages.</summary>
public sealed class Inputs : BaseService<Inputs, InputServiceSettings>
{
    public static Inputs? Service => Instance;

    /// <summary>Null before a successful start and after shutdown.</summary>
    public InputState? State { get; private set; }

    public InputStrategy? ActiveStrategy { get; private set; }

    public void PublishButtonStateChanged(ButtonStateChangedMessage.Button button, bool isPressed) =>
        Messages.Publish<ButtonStateChangedMessage>(message =>
            (message.ButtonType, message.IsPressed) = (button, isPressed)
        );

    internal void PublishInputStarted(Vector2 startPosition)
    {
        // The type is read after the reset, so the message carries what ResetFields leaves in the
        // state.
        var type = ResetState().InputType;
        Messages.Publish<InputStartedMessage>(message =>
            (message.InputType, message.StartPosition) = (type, startPosition)
        );
    }

    internal void PublishInputMoved()
    {
        // Time is added before the copy, so the message includes the current frame. State must
        // exist, so this may be called only between Preprocess and Postprocess.
        State!.ProcessInputTime(Time.FrameDelta);
        Messages.Publish(State, static (InputMovedMessage message, InputState state) => message.CopyFrom(state));
    }

    internal void PublishInputEnded(Vector2 endPosition)
    {
        var type = ResetState().InputType;
        Messages.Publish<InputEndedMessage>(message => (message.InputType, message.EndPosition) = (type, endPosition));
    }

    protected override void Preprocess()
    {
        // Both the settings and their action asset are needed. Without either, ActiveStrategy
        // stays null and Drive does nothing.
        if (Settings is not { InputActionAsset: { } actions } settings)
        {
            VorDebug.LogError(
                Settings is null
                    ? "[InputService] InputServiceSettings not found!"
                    : "[InputService] InputActionAsset is not assigned in settings!"
            );
            return;
        }

        State = new();
        var platform = App.Device.Platform;
        // The first entry that lists the platform wins, so the order of entries matters when two
        // of them list the same one.
        ActiveStrategy = settings.InputStrategies.Find(entry => entry.RuntimePlatforms.Contains(platform))?.Strategy;
        if (ActiveStrategy is null)
        {
            VorDebug.LogError($"[InputService] No input strategy found for platform: {platform}");
            return;
        }

        // Initialize must come first because it looks up the actions, and Bind skips an action
        // that is still null.
        ActiveStrategy.Initialize(this, actions);
        ActiveStrategy.Enable();
        ActiveStrategy.SubscribeToBindings();
    }

    protected override void Postprocess()
    {
        // Handlers are removed before the actions are disabled. Disable also ends the input in
        // progress, which writes to State and publishes a message, so State is dropped last.
        ActiveStrategy?.UnsubscribeToBindings();
        ActiveStrategy?.Disable();
        ActiveStrategy = null;
        State = null;
    }

    protected override void EachFrame() => Drive(UpdatePhase.Frame);

    protected override void EachLateFrame() => Drive(UpdatePhase.LateFrame);

    protected override void EachPhysicsStep() => Drive(UpdatePhase.PhysicsStep);

    private void Drive(UpdatePhase phase)
    {
        // A strategy in the Callback phase matches none of the three hooks; its own bindings run
        // the loop instead.
        if (IsInitialized && ActiveStrategy?.UpdateMethod == phase)
            ActiveStrategy.InputUpdateLoop();
    }

    private InputState ResetState()
    {
        State!.ResetFields(Settings?.InputTypesWithoutResetFields, forceReset: false);
        return State;
    }
}
