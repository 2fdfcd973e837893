/*
 * Turns changes of bound controls into started, performed and canceled events. While enabled, an
 * action is listed in EnabledActions, which calls Notice for a changed control and ExpireTimer
 * once a frame. Notice either follows the value or leaves the decision to the interaction, and
 * both routes end in Start, Perform and Cancel, which move the phase and raise the events.
 * Callbacks may disable the action midway, so the phase is checked again after them.
 */
namespace Vornale.Engine.Input.Actions;

/// <summary>Where an action stands in its round of started, performed and canceled.</summary>
public enum ActionPhase
{
    /// <summary>
    /// Has to stay first: as the default value, it makes a new action begin disabled.
    /// </summary>
    Disabled,
    Waiting,
    Started,
    Performed,
    Canceled,
}

/// <summary>
/// Something the player can do, bound to controls in content. It starts and performs when its value leaves zero,
/// performs at every change, and cancels back at zero, unless an interaction decides otherwise.
/// </summary>
public sealed class InputAction
{
    private Vector2 lastValue;
    private Control lastControl;
    /// <summary>
    /// Infinity means that no timeout is set, since the time now is always below it.
    /// </summary>
    private float deadline = float.PositiveInfinity;

    public event Action? Started;

    public event Action? Performed;

    public event Action? Canceled;

    [Authored]
    public string Name { get; set; } = "";

    [Authored]
    public List<Control> Bindings { get; set; } = [];

    [Authored]
    public List<InputComposite> Composites { get; set; } = [];

    [Authored]
    public InputInteraction? Interaction { get; set; }

    public ActionPhase Phase { get; private set; }

    public bool IsEnabled => Phase != ActionPhase.Disabled;

    /// <summary>The strongest of the bound values; zero while the action is disabled.</summary>
    public Vector2 Value
    {
        get
        {
            var strongest = Vector2.Zero;
            if (!IsEnabled)
                return strongest;

            foreach (var control in Bindings)
                strongest = Stronger(strongest, Controls.Read(control));
            foreach (var composite in Composites)
                strongest = Stronger(strongest, composite.ReadValue());
            return strongest;
        }
    }

    /// <summary>
    /// Stricter than performing: a stick at (0.4, 0) performs an action without an interaction, yet
    /// does not count as pressed.
    /// </summary>
    public bool IsPressed => Value.Length() >= 0.5f;

    public Control FirstControl =>
        Bindings.Count > 0 ? Bindings[0]
        : Composites.Count > 0 ? Composites[0].Parts[0]
        : Control.None;

    public void Enable()
    {
        if (IsEnabled)
            return;

        // Nothing is raised for a control that is already held; the action first hears of it when
        // a bound control changes.
        Phase = ActionPhase.Waiting;
        PerBoot.Get<EnabledActions>().Add(this);
    }

    /// <summary>Stops listening, first canceling whatever is in progress.</summary>
    public void Disable()
    {
        if (!IsEnabled)
            return;

        // Must come before the phase is set to Disabled, because Cancel acts only on a started or
        // performed action.
        Cancel();
        lastValue = Vector2.Zero;
        Phase = ActionPhase.Disabled;
        PerBoot.Get<EnabledActions>().Remove(this);
    }

    internal void Notice(Control control)
    {
        // An action disabled by a callback can still be in the array that EnabledActions is
        // walking, so it may be called once more.
        if (!IsEnabled || !IsBoundTo(control))
            return;

        lastControl = control;
        if (Interaction is null)
            FollowValue();
        else
            Interaction.Process(new(this, control, TimerHasExpired: false));
    }

    internal void SetTimeout(float seconds) => deadline = Time.UnscaledNow + seconds;

    internal void ExpireTimer()
    {
        if (Time.UnscaledNow < deadline)
            return;

        // Cleared before the interaction runs, so that it can set a new timeout from within
        // Process.
        deadline = float.PositiveInfinity;
        Interaction?.Process(new(this, lastControl, TimerHasExpired: true));
    }

    internal void Start()
    {
        Phase = ActionPhase.Started;
        Started?.Invoke();
    }

    internal void Perform(bool stayPerformed)
    {
        if (Phase == ActionPhase.Waiting)
            Start();
        // A Started callback may just have disabled the action.
        if (!IsEnabled)
            return;

        Phase = ActionPhase.Performed;
        Performed?.Invoke();
        if (!stayPerformed)
            Rest();
    }

    internal void Cancel()
    {
        if (Phase is not (ActionPhase.Started or ActionPhase.Performed))
            return;

        Phase = ActionPhase.Canceled;
        // Even if a callback throws, the action must go back to rest, or it would be stuck in
        // Canceled.
        try
        {
            Canceled?.Invoke();
        }
        finally
        {
            Rest();
        }
    }

    private void Rest()
    {
        deadline = float.PositiveInfinity;
        Interaction?.Reset();
        // A Canceled callback may have called Disable, and that must not be undone here.
        if (IsEnabled)
            Phase = ActionPhase.Waiting;
    }

    private void FollowValue()
    {
        var value = Value;
        if (value == lastValue)
            return;

        // Stored before the callbacks run. With W held and D added, a direction goes from (0, 1)
        // to about (0.71, 0.71) and performs again without a new start.
        lastValue = value;
        if (value == Vector2.Zero)
            Cancel();
        else
            Perform(stayPerformed: true);
    }

    private bool IsBoundTo(Control control)
    {
        foreach (var composite in Composites)
        {
            if (composite.Parts.Contains(control))
                return true;
        }

        return Bindings.Contains(control);
    }

    /// <summary>
    /// On a tie the first wins, so bindings go before composites of equal length.
    /// </summary>
    private static Vector2 Stronger(Vector2 first, Vector2 second) =>
        second.LengthSquared() > first.LengthSquared() ? second : first;
}
