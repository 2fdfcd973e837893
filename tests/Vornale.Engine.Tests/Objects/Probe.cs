/*
 * Turns each lifecycle call of the engine into a line of text: the overrides hand their step to
 * Note, which adds it to Trace.
 */
namespace Vornale.Engine.Tests.Objects;

/// <summary>Writes down each step it takes, as "name step", and can act in one of them.</summary>
internal class Probe : Component
{
    public List<string> Trace { get; set; } = [];

    /// <summary>
    /// Keyed by the step as Note gets it, such as "frame".
    /// </summary>
    public Dictionary<string, Action> Acts { get; } = [];

    protected override void WhenCreated() => Note("created");

    protected override void WhenEnabled() => Note("enabled");

    protected override void WhenStarted() => Note("started");

    protected override void EachPhysicsStep() => Note("physics");

    protected override void EachFrame() => Note("frame");

    protected override void EachLateFrame() => Note("late");

    protected override void WhenDisabled() => Note("disabled");

    protected override void WhenDestroyed() => Note("destroyed");

    protected override void WhenPauseChanged(bool isPaused) => Note(isPaused ? "paused" : "resumed");

    protected override void WhenQuitting() => Note("quitting");

    private void Note(string step)
    {
        Trace.Add($"{Name} {step}");
        // Acts after writing, so whatever the action sets off, or an exception from it, comes
        // after its own step in the trace.
        Acts.GetValueOrDefault(step)?.Invoke();
    }
}
