using Vornale.Engine.Content.Checking;
using Vornale.Engine.Terrain.Shaping;

namespace Vornale.Engine.Terrain.Authoring;

/// <summary>A shape on the map: an outline, a line with a width, or an oval. It is curved through its points.</summary>
public class Figure : ICheckable
{
    private const int OvalCorners = 10;

    private Trace? trace;

    [Authored]
    public IReadOnlyList<Vector2> Outline { get; set; } = [];

    [Authored]
    public IReadOnlyList<Vector2> Line { get; set; } = [];

    [Authored]
    public float Width { get; set; } = 2f;

    /// <summary>The centre of an oval.</summary>
    [Authored]
    public Vector2? At { get; set; }

    [Authored]
    public Vector2 Radius { get; set; } = Vector2.One;

    /// <summary>How many metres its edge may stray, so that it looks drawn by hand.</summary>
    [Authored]
    public float Wobble { get; set; } = 0.4f;

    internal bool IsDrawn => Outline.Count >= 3 || Line.Count >= 2 || At is not null;

    internal Trace Trace => trace ??= Draw();

    protected virtual bool MayBeLeftOut => false;

    public void Check(CheckReport report)
    {
        var forms = (Outline.Count > 0 ? 1 : 0) + (Line.Count > 0 ? 1 : 0) + (At is null ? 0 : 1);
        if (forms == 1 ? !IsDrawn : forms > 1 || !MayBeLeftOut)
            report.Error(
                "a figure is one of: an 'outline' of three points or more, a 'line' of two or more, an oval 'at' a point"
            );
    }

    private Trace Draw()
    {
        if (At is { } centre)
            return Trace.Around([.. Enumerable.Range(0, OvalCorners).Select(i => centre + Radius * Spoke(i))], Wobble);

        return Line.Count > 0 ? Trace.Along(Line, Width, Wobble) : Trace.Around(Outline, Wobble);
    }

    private static Vector2 Spoke(int corner) =>
        new(float.CosPi(2f * corner / OvalCorners), float.SinPi(2f * corner / OvalCorners));
}
