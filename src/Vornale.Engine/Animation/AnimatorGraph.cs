/*
 * Merges shared and own clips with the parameters into one GraphLinks when the asset loads, then
 * has each layer link itself against it. Links is null until WhenLoaded has run, and Parameters,
 * ClipNames and Check all read it. Mistakes gathered in the links wait there until Check reports
 * them.
 */
using Vornale.Engine.Animation.Clips;
using Vornale.Engine.Animation.Graphs;
using Vornale.Engine.Animation.Playback;
using Vornale.Engine.Content.Checking;

namespace Vornale.Engine.Animation;

/// <summary>Which clips play when: parameters, and layers of states with transitions between them.</summary>
[AssetKind("animator")]
public sealed class AnimatorGraph : DataAsset, ICheckable
{
    [Authored]
    private Dictionary<string, AnimatorParameterKind> parameters = [];

    [Authored]
    private List<ClipSet> uses = [];

    [Authored]
    private Dictionary<string, Clip> clips = [];

    public IReadOnlyList<AnimatorParameter> Parameters => Links.Parameters;

    /// <summary>The clips that its states play.</summary>
    public IEnumerable<string> ClipNames => Links.ClipNames;

    [Authored]
    internal List<Layer> Layers { get; private set; } = [];

    public int LayerCount => Layers.Count;

    internal IReadOnlyList<ClipSet> SharedClips => uses;

    internal GraphLinks Links { get; private set; } = null!;

    /// <summary>The joints moved by the graph's own clips, which its model must have.</summary>
    internal IEnumerable<string> RequiredJoints =>
        clips.Values.SelectMany(clip => clip.Tracks).SelectMany(track => track.Joints).Distinct();

    public void Check(CheckReport report)
    {
        foreach (var mistake in Links.Mistakes.Distinct())
            report.Error(mistake);
    }

    protected override void WhenLoaded()
    {
        Dictionary<string, Clip> known = [];
        // Later entries overwrite earlier ones of the same name, so the graph's own clip replaces
        // a shared one, and a later set beats an earlier.
        foreach (var (name, clip) in uses.SelectMany(set => set.Clips).Concat(clips))
            known[name] = clip;

        // A parameter's index here is also its slot in the animator's values and in a Condition,
        // so the order must stay the same for all three.
        Links = new GraphLinks([.. parameters.Select(each => new AnimatorParameter(each.Key, each.Value))], known);
        foreach (var layer in Layers)
            layer.Link(Links);
        MemberAccess.CompileAhead([.. Links.Targets.Select(target => target.Member).OfType<string>()]);
    }
}
