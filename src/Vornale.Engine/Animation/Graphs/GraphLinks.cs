using Vornale.Engine.Animation.Clips;
using Vornale.Engine.Content.Reading;

namespace Vornale.Engine.Animation.Graphs;

/// <summary>Turns the names written in a graph into indices, once, and notes those that lead nowhere.</summary>
internal sealed class GraphLinks(AnimatorParameter[] parameters, Dictionary<string, Clip> clips)
{
    private readonly Dictionary<string, BoundClip> bound = [];

    public AnimatorParameter[] Parameters => parameters;

    /// <summary>Everything that the graph's states move, in the order in which poses hold it.</summary>
    public List<Target> Targets { get; } = [];

    public HashSet<(int Target, Channel Channel)> MovedChannels { get; } = [];

    /// <summary>The clips that the graph's states play.</summary>
    public IEnumerable<string> ClipNames => bound.Keys;

    public List<string> Mistakes { get; } = [];

    public int Parameter(string name) => Find("parameter", name, [.. parameters.Select(each => each.Name)]);

    public BoundClip? Clip(string name)
    {
        if (Find("clip", name, [.. clips.Keys]) < 0)
            return null;

        return bound.TryGetValue(name, out var clip) ? clip : bound[name] = new BoundClip(clips[name], PlaceOf);
    }

    /// <summary>The index of a name among those known, or -1 and a mistake.</summary>
    public int Find(string what, string name, List<string> known)
    {
        var index = known.IndexOf(name);
        if (index < 0)
            Mistakes.Add($"there is no {what} '{name}'{Spelling.Hint(name, known)}");
        return index;
    }

    private int PlaceOf(Target target, Channel channel)
    {
        if (!Targets.Contains(target))
            Targets.Add(target);

        var place = Targets.IndexOf(target);
        MovedChannels.Add((place, channel));
        return place;
    }
}
