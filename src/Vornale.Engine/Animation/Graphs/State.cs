using Vornale.Engine.Animation.Clips;

namespace Vornale.Engine.Animation.Graphs;

/// <summary>Plays nothing, one clip, or a mix of clips placed along one or two parameters.</summary>
internal sealed class State
{
    [Authored]
    private string? clip;

    [Authored]
    private string[] blend = [];

    [Authored]
    private Dictionary<string, float[]> mix = [];

    private int[] axes = [];
    private Vector2[] places = [];

    [Authored]
    public string Name { get; private set; } = null!;

    [Authored]
    public float Speed { get; private set; } = 1f;

    public BoundClip[] Clips { get; private set; } = [];

    public void Link(GraphLinks links)
    {
        axes = Array.ConvertAll(blend, links.Parameter);
        var entries = clip is null ? mix : new() { [clip] = [] };
        if (axes.Length > 2 || entries.Values.Any(place => place.Length != axes.Length))
        {
            links.Mistakes.Add(
                $"state '{Name}' must place each clip of its mix along the one or two parameters of its blend"
            );
            return;
        }

        BoundClip[] found = [.. entries.Keys.Select(links.Clip).OfType<BoundClip>()];
        if (found.Length < entries.Count || axes.Contains(-1))
            return;

        Clips = found;
        places =
        [
            .. entries.Values.Select(place => new Vector2(place.ElementAtOrDefault(0), place.ElementAtOrDefault(1))),
        ];
    }

    /// <summary>
    /// Shares a weight of 1 among the clips. Each keeps as much as it has left on the way to its worst rival, which
    /// along a single parameter is plain interpolation between neighbours.
    /// </summary>
    public void Weigh(float[] parameters, Span<float> weights)
    {
        if (Clips.Length < 2)
        {
            weights.Fill(1f);
            return;
        }

        var at = new Vector2(Coordinate(parameters, 0), Coordinate(parameters, 1));
        var total = 0f;
        for (var i = 0; i < places.Length; i++)
        {
            var weight = 1f;
            foreach (var rival in places)
            {
                var way = rival - places[i];
                if (way != Vector2.Zero)
                    weight = MathF.Min(weight, 1f - Vector2.Dot(at - places[i], way) / way.LengthSquared());
            }
            total += weights[i] = Maths.Clamp01(weight);
        }

        for (var i = 0; i < weights.Length; i++)
            weights[i] = total > 0f ? weights[i] / total : 1f / weights.Length;
    }

    private float Coordinate(float[] parameters, int axis) => axis < axes.Length ? parameters[axes[axis]] : 0f;
}
