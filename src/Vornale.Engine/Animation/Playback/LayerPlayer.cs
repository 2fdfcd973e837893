/*
 * Keeps a list of playing states whose last entry is the current one, and blends them into a pose.
 * Advance moves each entry's time on, gathers events from the current state and then shifts weight
 * towards it. FollowTransitions and TryPlay both go through Enter, which either replaces the list
 * or appends an entry that fades in. Time is counted in lengths of a state, not seconds, so 1.5 is
 * halfway through the second lap. The parameters array is shared with the conditions, and
 * following a transition can reset triggers in it.
 */
using System.Runtime.InteropServices;
using Vornale.Engine.Animation.Clips;
using Vornale.Engine.Animation.Graphs;

namespace Vornale.Engine.Animation.Playback;

/// <summary>One animator's progress through one layer: the state it is in, and those still fading out.</summary>
internal sealed class LayerPlayer(Layer layer, float[] parameters)
{
    private const float Negligible = 1e-3f;

    /// <summary>The last is the current state. Their weights add up to 1.</summary>
    private readonly List<Playing> playing = [new(0, 0, 1f)];
    /// <summary>
    /// Seconds until the current state has all the weight; it matters only while several entries
    /// play.
    /// </summary>
    private float fadeLeft;

    public string CurrentState => layer.States[playing[^1].State].Name;

    public bool TryPlay(string name, float fade, double played)
    {
        var state = Array.FindIndex(layer.States, each => each.Name == name);
        if (state >= 0)
            Enter(state, fade, played);
        return state >= 0;
    }

    public void Restart(double played) => Enter(0, 0f, played);

    /// <summary>Lets time pass, and adds the events that the current state's weightiest clip passes.</summary>
    public void Advance(float seconds, List<ClipEvent> passed)
    {
        // The span lets Played change in place. The list must not grow or shrink while it is in
        // use, so Fade, which removes entries, waits until the loop is done.
        var entries = CollectionsMarshal.AsSpan(playing);
        for (var i = 0; i < entries.Length; i++)
        {
            var state = layer.States[entries[i].State];
            var (length, leader) = Measure(state);
            var before = entries[i].Played;
            // Half a second at speed 1 in a state 2 seconds long adds 0.25. A state without clips
            // has length 1, so it counts plain seconds.
            entries[i].Played += seconds * state.Speed / length;
            if (i == entries.Length - 1 && leader is not null)
                CollectEvents(leader, before, entries[i].Played, passed);
        }

        if (playing.Count > 1)
            Fade(seconds);
    }

    public void FollowTransitions(bool fades)
    {
        var (state, played, _) = playing[^1];
        foreach (var transition in layer.Transitions)
        {
            if (!transition.Holds(state, played, parameters))
                continue;

            transition.UseUpTriggers(parameters);
            if (transition.Destination != state || transition.Restarts)
                Enter(transition.Destination, fades ? transition.Fade : 0f, 0);
            // The first transition that holds ends the search, even if it leads to the state
            // already playing and does not restart it.
            return;
        }
    }

    public void AddTo(Pose pose)
    {
        foreach (var (state, played, weight) in playing)
            AddTo(pose, layer.States[state], played, weight);
    }

    private static void CollectEvents(BoundClip clip, double from, double to, List<ClipEvent> passed)
    {
        // Starting a lap early catches an event at the very end of a clip: with At 1 and from 1.0,
        // it belongs to lap 0. A clip that does not loop has lap 0 alone.
        var (firstLap, lastLap) = clip.Loops ? (Math.Floor(from) - 1, Math.Floor(to)) : (0, 0);
        for (var lap = Math.Max(firstLap, 0); lap <= lastLap && clip.Events.Length > 0; lap++)
        {
            foreach (var each in clip.Events)
            {
                // The range includes its start but not its end, so an event on the border of two
                // steps is passed once.
                if (from <= lap + each.At && lap + each.At < to)
                    passed.Add(each);
            }
        }
    }

    private void AddTo(Pose pose, State state, double played, float weight)
    {
        Span<float> shares = stackalloc float[state.Clips.Length];
        state.Weigh(parameters, shares);
        for (var i = 0; i < shares.Length; i++)
        {
            if (shares[i] * weight > Negligible)
                state.Clips[i].AddTo(pose, played, shares[i] * weight);
        }
    }

    /// <summary>Mixed clips keep in step, at the mean of their paces, so that feet agree on where they are.</summary>
    private (float Length, BoundClip? Leader) Measure(State state)
    {
        if (state.Clips.Length == 0)
            return (1f, null);

        Span<float> shares = stackalloc float[state.Clips.Length];
        state.Weigh(parameters, shares);
        var (pace, leader) = (0f, 0);
        for (var i = 0; i < shares.Length; i++)
        {
            // Equal shares of clips lasting 1 and 2 seconds give a pace of 0.75, hence a common
            // length of 1.33 seconds.
            pace += shares[i] / state.Clips[i].Length;
            if (shares[i] > shares[leader])
                leader = i;
        }
        return (1f / pace, state.Clips[leader]);
    }

    private void Enter(int state, float fade, double played)
    {
        if (fade <= 0f)
            playing.Clear();
        // A fading entry starts at weight 0, so the weights still add up to 1 before Fade first
        // runs.
        playing.Add(new Playing(state, played, fade <= 0f ? 1f : 0f));
        fadeLeft = fade;
    }

    private void Fade(float seconds)
    {
        // Dividing by the time left makes the fall linear: a fade of 0.2 in steps of 0.05 keeps
        // 3/4, then 2/3, then 1/2, then nothing.
        var kept = Maths.Clamp01(1f - seconds / fadeLeft);
        fadeLeft -= seconds;

        var freed = 1f;
        // Going backwards keeps the remaining indices valid after a removal. Whatever the older
        // entries lose, dropped ones included, goes to the current state.
        for (var i = playing.Count - 2; i >= 0; i--)
        {
            var weight = playing[i].Weight * kept;
            if (weight < Negligible)
            {
                playing.RemoveAt(i);
                continue;
            }

            playing[i] = playing[i] with { Weight = weight };
            freed -= weight;
        }
        playing[^1] = playing[^1] with { Weight = freed };
    }

    /// <summary>A state by its index, with how many of its lengths have played and its share of the pose.</summary>
    private record struct Playing(int State, double Played, float Weight);
}
