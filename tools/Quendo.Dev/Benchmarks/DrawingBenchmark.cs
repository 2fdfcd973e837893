using System.Diagnostics;
using Quendo.Dev.Show;

namespace Quendo.Dev.Benchmarks;

/// <summary>What a frame costs at 1280x720 on each quality level, as Quendo leads a flock past the Vale's fullest views.</summary>
public sealed class DrawingBenchmark : Benchmark
{
    private const int MostDrawCalls = 150;
    private const int WarmUpFrames = 40;
    private const int Frames = 90;

    // Walking pace at 30 frames a second, so that the kept shadows are drawn afresh as often as in play.
    private const float MetresPerFrame = 0.15f;

    private static readonly string[] SceneKeys =
    [
        "world/sea-and-sky",
        "world/clover-vale/biome1-land",
        "world/clover-vale/biome1-oak-wood",
        "world/clover-vale/biome1-farmyard",
        "world/clover-vale/biome1-sheep-meadow",
    ];

    private static readonly string[] Party =
    [
        "player/quendo-look",
        "animals/dog-look",
        .. Enumerable.Repeat("animals/sheep-look", 8),
    ];

    // The farmyard, the oak wood and the shore by the jetty.
    private static readonly Vector2[] Starts = [new(-8f, -10f), new(-36f, -3f), new(34f, 4f)];

    public override IEnumerable<Figure> Figures => [.. For("low", 45), .. For("medium", 30), .. For("high", null)];

    private static IEnumerable<Figure> For(string quality, double? leastFramesPerSecond)
    {
        var walks = new Lazy<Walk[]>(() => Measure(quality));
        yield return new($"drawing, {quality}: frame time", "ms", () => walks.Value.Max(walk => walk.Milliseconds))
        {
            AtMost = leastFramesPerSecond is { } least ? Math.Round(1000 / least, 1) : null,
        };
        yield return new($"drawing, {quality}: draw calls", "a frame", () => walks.Value.Max(walk => walk.DrawCalls))
        {
            AtMost = MostDrawCalls,
        };
        yield return new($"drawing, {quality}: triangles", "a frame", () => walks.Value.Max(walk => walk.Triangles));
    }

    private static Walk[] Measure(string quality)
    {
        using var studio = new Studio(1280, 720, quality);
        Array.ForEach(SceneKeys, studio.Load);
        studio.Light(rig: null);
        var party = GatherParty(studio);
        return [.. Starts.Select(start => WalkFrom(start, party, studio))];
    }

    private static Transform GatherParty(Studio studio)
    {
        var party = new SceneObject("Party").Transform;
        foreach (var (index, look) in Party.Index())
        {
            var member = studio.Place(AssetCatalog.Load<ObjectTemplate>(look)).Transform;
            member.SetParent(party);
            member.LocalPosition = new(index % 5 * 1.6f - 3.2f, 0f, index / 5 * 1.8f);
        }

        return party;
    }

    private static Walk WalkFrom(Vector2 start, Transform party, Studio studio)
    {
        var origin = start.AtHeight(ScenePicture.LandHeight(start));
        var cost = studio.Game.Display.Statistics;
        var clock = new Stopwatch();
        var (drawCalls, triangles) = (0, 0.0);
        for (var frame = -WarmUpFrames; frame < Frames; frame++)
        {
            if (frame == 0)
            {
                clock.Start();
                (drawCalls, triangles) = (0, 0);
            }

            party.Position = origin + Vector3.Right * (Math.Max(frame, 0) * MetresPerFrame);
            studio.Aim(party.Position, Studio.GameDistance);
            studio.Run();
            studio.Game.Display.Draw();
            studio.Game.Window.Present();
            (drawCalls, triangles) = (Math.Max(drawCalls, cost.DrawCalls), triangles + cost.Triangles);
        }

        return new(clock.Elapsed.TotalMilliseconds / Frames, drawCalls, Math.Round(triangles / Frames));
    }

    /// <summary>The mean time and triangles of a walk's frames, and the most draw calls in any of them.</summary>
    private sealed record Walk(double Milliseconds, int DrawCalls, double Triangles);
}
