namespace Vornale.Engine.Animation.Graphs;

/// <summary>States of which one plays at a time, and the transitions between them in order of priority.</summary>
internal sealed class Layer
{
    [Authored]
    public State[] States { get; private set; } = [];

    [Authored]
    public Transition[] Transitions { get; private set; } = [];

    public void Link(GraphLinks links)
    {
        List<string> names = [.. States.Select(state => state.Name)];
        if (names.Count == 0 || names.Distinct().Count() < names.Count)
            links.Mistakes.Add("a layer needs states, each with a name of its own");

        foreach (var state in States)
            state.Link(links);
        Transitions = Array.FindAll(Transitions, transition => transition.TryLink(links, names));
    }
}
