namespace Vornale.Engine.Animation.Clips;

/// <summary>A clip made ready for one graph: each of its curves knows its place in that graph's poses.</summary>
internal sealed class BoundClip
{
    private readonly (int Target, Channel Channel, KeyCurve Curve)[] curves;
    private readonly int[] covered;

    public BoundClip(Clip clip, Func<Target, Channel, int> placeOf)
    {
        (Length, Loops) = (MathF.Max(clip.Length, 1e-3f), clip.Loop);
        Events = [.. clip.Events.OrderBy(each => each.At)];
        curves =
        [
            .. clip
                .Tracks.SelectMany(track => track.Curves(Loops))
                .Select(each => (placeOf(each.Target, each.Channel), each.Channel, each.Curve)),
        ];
        covered = [.. curves.Select(curve => curve.Target).Distinct()];
    }

    public float Length { get; }

    public bool Loops { get; }

    public ClipEvent[] Events { get; }

    /// <param name="pose">The pose to add to.</param>
    /// <param name="played">How many lengths have played.</param>
    /// <param name="weight">This clip's share of the pose.</param>
    public void AddTo(Pose pose, double played, float weight)
    {
        var progress = (float)(Loops ? played - Math.Floor(played) : Math.Min(played, 1));
        foreach (var (target, channel, curve) in curves)
            pose[target, channel] += curve.Evaluate(progress) * weight;
        foreach (var target in covered)
            pose[target, Channel.Coverage] += weight;
    }
}
