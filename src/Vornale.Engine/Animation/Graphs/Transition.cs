/*
 * Decides when a layer may pass from one state to another. TryLink must run first, since it turns
 * the authored names into the indices and conditions that Holds tests. Whoever takes the
 * transition then calls UseUpTriggers, so that one trigger does not set it off again.
 */
namespace Vornale.Engine.Animation.Graphs;

/// <summary>A cross-fade to a state, and what must hold for it to begin.</summary>
internal sealed class Transition
{
    [Authored]
    private string[] from = [];

    [Authored]
    private string to = null!;

    [Authored]
    private string[] when = [];

    [Authored]
    private float? after;

    private int[] sources = [];
    private Condition[] conditions = [];

    [Authored]
    public float Fade { get; private set; } = 0.15f;

    public int Destination { get; private set; }

    /// <summary>Whether it begins its state afresh when that is already playing.</summary>
    public bool Restarts { get; private set; }

    public bool TryLink(GraphLinks links, List<string> states)
    {
        Destination = links.Find("state", to, states);
        sources = Array.ConvertAll(from, name => links.Find("state", name, states));
        conditions = [.. when.Select(text => Condition.Parse(text, links)).OfType<Condition>()];
        // With only lasting conditions, a transition into its own state would otherwise restart it
        // at each check.
        Restarts = after is not null || conditions.Any(condition => condition.IsTrigger);
        // An unknown source does not fail the link: its -1 just matches no state.
        return Destination >= 0 && conditions.Length == when.Length;
    }

    public bool Holds(int state, double played, float[] parameters)
    {
        // A null wait compares as false and so sets no minimum; empty sources admit any state.
        if (played < after || (sources.Length > 0 && !sources.Contains(state)))
            return false;

        foreach (var condition in conditions)
        {
            if (!condition.Holds(parameters))
                return false;
        }
        return true;
    }

    public void UseUpTriggers(float[] parameters)
    {
        foreach (var condition in conditions)
        {
            if (condition.IsTrigger)
                parameters[condition.Parameter] = 0f;
        }
    }
}
