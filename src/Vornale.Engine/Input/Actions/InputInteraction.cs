namespace Vornale.Engine.Input.Actions;

/// <summary>Takes over deciding when an action starts, performs and cancels.</summary>
public abstract class InputInteraction
{
    /// <summary>Called when a bound control changes, and when the timer runs out.</summary>
    public abstract void Process(InteractionContext context);

    /// <summary>Called when the action goes back to waiting.</summary>
    public virtual void Reset() { }
}

/// <summary>What an interaction is told, and the moves it may make.</summary>
public readonly record struct InteractionContext(InputAction Action, Control Control, bool TimerHasExpired)
{
    public bool IsActuated => Action.Value != Vector2.Zero;

    public void Start() => Action.Start();

    public void Perform() => Action.Perform(stayPerformed: false);

    public void PerformAndStay() => Action.Perform(stayPerformed: true);

    public void Cancel() => Action.Cancel();

    public void SetTimeout(float seconds) => Action.SetTimeout(seconds);
}
