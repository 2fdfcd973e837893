namespace Vornale.Engine.Input.Actions;

/// <summary>Passes every change of a control on to the actions that are listening.</summary>
internal sealed class EnabledActions
{
    // Replaced rather than edited, because callbacks enable and disable actions while it is being walked.
    private InputAction[] actions = [];

    public EnabledActions() => PerBoot.Get<DeviceState>().Changed += Notify;

    public void Add(InputAction action) => actions = [.. actions, action];

    public void Remove(InputAction action) => actions = [.. actions.Where(other => other != action)];

    public void ExpireTimers()
    {
        foreach (var action in actions)
            action.ExpireTimer();
    }

    private void Notify(Control control)
    {
        foreach (var action in actions)
            action.Notice(control);
    }
}
