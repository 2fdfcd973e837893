using Vornale.Engine.Animation.Clips;
using Vornale.Engine.Animation.Playback;
using Vornale.Engine.Content.Checking;

namespace Vornale.Engine.Animation;

/// <summary>
/// Plays a graph on its object's model and on the objects below it. Each time it is enabled it begins at the graph's
/// first states; its parameters keep their values, and may be set while it is inactive.
/// </summary>
public sealed class Animator : Component, ICheckable
{
    private readonly List<ClipEvent> dueEvents = [];

    [Authored]
    private bool unscaledTime;

    /// <summary>Begins the first states at a random moment, so that a herd does not breathe and blink as one.</summary>
    [Authored]
    private bool staggered;

    private bool isFresh;

    [Authored, Shorthand]
    public AnimatorGraph Graph { get; private set; } = null!;

    [Authored]
    public float Speed { get; set; } = 1f;

    [Authored]
    public AnimatorCulling Culling { get; set; }

    public IReadOnlyList<AnimatorParameter> Parameters => Graph.Parameters;

    public HandGoal LeftHand { get; } = new("HandL", side: -1f);

    public HandGoal RightHand { get; } = new("HandR", side: 1f);

    private float[] Values => field ??= new float[Graph.Parameters.Count];

    private LayerPlayer[] Players =>
        field ??= [
            .. Graph.Layers.Where(layer => layer.States.Length > 0).Select(layer => new LayerPlayer(layer, Values)),
        ];

    private Rig Rig => field ??= new Rig(Graph, Transform);

    public void SetFloat(HashedName id, float value) => Set(id, AnimatorParameterKind.Float, value);

    public void SetInt(HashedName id, int value) => Set(id, AnimatorParameterKind.Int, value);

    public void SetBool(HashedName id, bool value) => Set(id, AnimatorParameterKind.Bool, value ? 1f : 0f);

    public void SetTrigger(HashedName id) => Set(id, AnimatorParameterKind.Trigger, 1f);

    public float GetFloat(HashedName id) => Get(id, AnimatorParameterKind.Float);

    public int GetInt(HashedName id) => (int)Get(id, AnimatorParameterKind.Int);

    public bool GetBool(HashedName id) => Get(id, AnimatorParameterKind.Bool) != 0f;

    public string CurrentState(int layer = 0) => Players[layer].CurrentState;

    /// <summary>Goes to a state of any layer, whatever the transitions say, with that share of it already played.</summary>
    public void Play(string state, float fade = 0f, float played = 0f)
    {
        if (!Array.Exists(Players, player => player.TryPlay(state, fade, played)))
            Log.Error($"Graph '{Graph.Name}' has no state '{state}'.", this);
    }

    /// <summary>Holds one moment of one of the graph's <see cref="AnimatorGraph.ClipNames"/> until the next frame.</summary>
    public void ShowClip(string clip, float played)
    {
        if (Graph.Links.Clip(clip) is { } found)
            Rig.Show(found, played);
    }

    public void Check(CheckReport report)
    {
        if (Graph is null)
            return;

        var rig = new Rig(Graph, Transform);
        var missingJoints = Graph.RequiredJoints.Select(joint =>
            rig.View is { } view
                ? view.Model?.MissingJoint(joint)
                : $"graph '{Graph.Name}' moves joints, so its object needs a ModelView"
        );
        foreach (var mistake in missingJoints.OfType<string>().Distinct().Concat(rig.Mistakes))
            report.Error(mistake);
    }

    internal void Advance()
    {
        var isSeen = isFresh || Culling == AnimatorCulling.Never || Rig.View is not { IsVisible: false };
        if (!isSeen && Culling == AnimatorCulling.StopEntirely)
            return;

        var seconds = (unscaledTime ? Time.UnscaledDelta : Time.Delta) * MathF.Max(Speed, 0f);
        foreach (var player in Players)
            player.Advance(seconds, dueEvents);

        // Receivers go first, so that a trigger which one of them sets takes effect in this same frame.
        foreach (var due in dueEvents)
            EventReceivers.Call(Transform, due.Call);
        dueEvents.Clear();

        foreach (var player in Players)
            player.FollowTransitions(fades: !isFresh);
        isFresh = false;

        if (isSeen && IsRunning)
            Rig.Show(Players, LeftHand, RightHand);
    }

    protected override void WhenCreated()
    {
        foreach (var mistake in Rig.Mistakes)
            Log.Error(mistake, this);
    }

    protected override void WhenEnabled()
    {
        isFresh = true;
        foreach (var player in Players)
            player.Restart(staggered ? Rng.Shared.Value : 0);
        AnimationSystem.Current.Animators.Add(this);
    }

    protected override void WhenDisabled()
    {
        AnimationSystem.Current.Animators.Remove(this);
        for (var i = 0; i < Values.Length; i++)
        {
            if (Parameters[i].Kind == AnimatorParameterKind.Trigger)
                Values[i] = 0f;
        }
    }

    private void Set(HashedName id, AnimatorParameterKind kind, float value)
    {
        if (IndexOf(id, kind) is var index and >= 0)
            Values[index] = value;
    }

    private float Get(HashedName id, AnimatorParameterKind kind) =>
        IndexOf(id, kind) is var index and >= 0 ? Values[index] : 0f;

    private int IndexOf(HashedName id, AnimatorParameterKind kind)
    {
        var parameters = Graph.Links.Parameters;
        for (var i = 0; i < parameters.Length; i++)
        {
            if (parameters[i].Hash == id.Hash && parameters[i].Kind == kind)
                return i;
        }

        // A name that content left unset stands for "no parameter".
        if (id.Hash != 0)
            Log.Warning($"Graph '{Graph.Name}' has no {kind} parameter '{id}'.", this);
        return -1;
    }
}
