/*
 * Turns authored key lists into curves of offsets from rest, for a joint, a mirrored pair or an
 * object. Curves first consults Mistake, then lets Keys convert each list for one side and wraps
 * those that are not empty in a KeyCurve. BoundClip later sums the curves into a pose, so a rest
 * value has to come out as 0.
 */
using Vornale.Engine.Content.Checking;

namespace Vornale.Engine.Animation.Clips;

/// <summary>Keys that move one target, or a mirrored pair of joints, away from rest.</summary>
internal sealed class Track : ICheckable
{
    [Authored]
    private string? joint;

    [Authored]
    private string? pair;

    [Authored]
    private string? @object;

    [Authored]
    private string? member;

    [Authored]
    private float[] x = [],
        y = [],
        z = [];

    [Authored]
    private float[] pitch = [],
        yaw = [],
        roll = [];

    [Authored]
    private float[] size = [],
        width = [],
        height = [],
        depth = [],
        stretch = [];

    [Authored]
    private float[] values = [];

    [Authored]
    private float[] times = [];

    [Authored]
    private int cycles = 1;

    [Authored]
    private float phase;

    [Authored]
    private float lag;

    [Authored]
    private bool linear;

    /// <summary>
    /// Built from the curves, so a pair yields both its R and L names, while a track with a mistake
    /// or without keys yields none.
    /// </summary>
    public IEnumerable<string> Joints =>
        Curves(loops: false).Select(curve => curve.Target.Joint).OfType<string>().Distinct();

    /// <summary>
    /// The first matching arm wins. A list with a single value may stand beside any number of
    /// times, as it holds one value throughout.
    /// </summary>
    private string? Mistake =>
        this switch
        {
            _ when new[] { joint, pair, @object }.Count(target => target is not null) != 1 =>
                "a track needs exactly one of joint, pair and object",
            { member: not null } and ({ @object: null } or { values: [] }) or { member: null, values: not [] } =>
                "member goes together with object and values",
            _ when times.Zip(times.Skip(1)).Any(span => span.Second <= span.First)
                    || times.Any(time => time is < 0f or > 1f) => "times must rise, within 0 to 1",
            { times.Length: > 0 }
                when Keys(1f).Any(keys => keys.Values.Length > 1 && keys.Values.Length != times.Length) =>
                $"each list of keys needs {times.Length} values, one for each of the times",
            _ => null,
        };

    public void Check(CheckReport report)
    {
        if (Mistake is { } mistake)
            report.Error(mistake);
    }

    public IEnumerable<(Target Target, Channel Channel, KeyCurve Curve)> Curves(bool loops)
    {
        // Times that do not rise would make KeyCurve divide by a gap of zero, so a faulty track
        // moves nothing and leaves the report to Check.
        if (Mistake is not null)
            return [];

        // The left joint gets mirrored keys and runs later by lag: with phase 0.25 and lag 0.5 its
        // delay is 0.75. KeyCurve applies cycles and delay only when the clip loops.
        return pair is null
            ? Side(new Target(joint, @object, member), 1f, phase)
            : Side(new Target(pair + "R", null, null), 1f, phase)
                .Concat(Side(new Target(pair + "L", null, null), -1f, phase + lag));

        IEnumerable<(Target, Channel, KeyCurve)> Side(Target target, float side, float delay) =>
            Keys(side)
                .Where(keys => keys.Values.Length > 0)
                .Select(keys =>
                    (
                        target,
                        keys.Channel,
                        new KeyCurve(keys.Values, times, loops, linear) { Cycles = cycles, Delay = delay }
                    )
                );
    }

    private static float[] Map(float[] keys, Converter<float, float> change) => Array.ConvertAll(keys, change);

    /// <summary>
    /// A channel may appear more than once, and its entries add up instead of multiplying: size 1.2
    /// with width 1.5 gives 0.2 + 0.5, a width of 1.7.
    /// </summary>
    private (Channel Channel, float[] Values)[] Keys(float side)
    {
        var growth = Map(size, key => key - 1f);
        // Width and depth shrink as height grows, which keeps the volume: stretch 4 gives 1 / 2 -
        // 1 = -0.5, and 0.5 * 4 * 0.5 = 1. The floor of 0.01 avoids dividing by zero and limits
        // the bulge to 9.
        var bulge = Map(stretch, key => 1f / MathF.Sqrt(MathF.Max(key, 0.01f)) - 1f);
        return
        [
            (Channel.X, Map(x, key => key * side)),
            (Channel.Y, y),
            (Channel.Z, z),
            (Channel.Pitch, pitch),
            (Channel.Yaw, Map(yaw, key => key * side)),
            (Channel.Roll, Map(roll, key => key * side)),
            (Channel.Width, Map(width, key => key - 1f)),
            (Channel.Height, Map(height, key => key - 1f)),
            (Channel.Depth, Map(depth, key => key - 1f)),
            (Channel.Width, growth),
            (Channel.Height, growth),
            (Channel.Depth, growth),
            (Channel.Width, bulge),
            (Channel.Height, Map(stretch, key => key - 1f)),
            (Channel.Depth, bulge),
            (Channel.Value, values),
        ];
    }
}
