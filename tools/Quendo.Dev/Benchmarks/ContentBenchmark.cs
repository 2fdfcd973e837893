/*
 * Times the asset loader on files that it writes itself, so the game's own content has no part in
 * the figures. Each figure hands a measuring method to WithContent, which starts a fresh engine,
 * fills its data folder with templates and two scenes, and only then calls the method. The method
 * must first make that folder the catalog's source, and it returns its result in the unit that the
 * figure names.
 */
using System.Diagnostics;
using Vornale.Engine;

namespace Quendo.Dev.Benchmarks;

/// <summary>The loader's own cost, on made-up content of 600 templates and an area of 3,000 objects.</summary>
public sealed class ContentBenchmark : Benchmark
{
    private const int Templates = 600;

    private const string Template = """
        components:
          BoxCollider: { size: [1, 2, 1], center: [0, 1, 0] }
        children:
          - name: Crown
            position: [0, 2, 0]
            components: { SphereCollider: { radius: 1.5 } }
        """;

    public override IEnumerable<Figure> Figures =>
        [
            new("content: open 600 files and load one", "ms", () => WithContent(OpenAndLoadOne)),
            new("content: worst frame while an area streams in", "ms", () => WithContent(WorstFrame)) { AtMost = 16 },
            new("content: copy a template of two objects", "µs", () => WithContent(CopyTemplate)),
        ];

    private static double OpenAndLoadOne(EngineHost host, string folder)
    {
        // The files are already written by now, so the clock covers opening the folder, loading
        // one template and making its objects, but not the writing.
        var clock = Stopwatch.StartNew();
        AssetCatalog.Use(ContentSource.FromFolder(folder));
        AssetCatalog.Load<ObjectTemplate>("prop-0").Instantiate();
        return clock.Elapsed.TotalMilliseconds;
    }

    private static double WorstFrame(EngineHost host, string folder)
    {
        AssetCatalog.Use(ContentSource.FromFolder(folder));
        // Streaming begins in a game that has a scene up already.
        SceneLoader.Load("home");
        // The home scene gets a step of its own, so that its first frame is not taken for one of
        // the streaming frames.
        host.Step(FrameSeconds);

        var loading = SceneLoader.LoadAsync("area");
        var worst = TimeSpan.Zero;
        // Nothing else steps the engine here, so the loop itself drives the frames in which the
        // area streams in. A load that is complete at once would give zero.
        while (!loading.IsCompleted)
        {
            var start = Stopwatch.GetTimestamp();
            host.Step(FrameSeconds);
            worst = TimeSpan.FromTicks(Math.Max(worst.Ticks, Stopwatch.GetElapsedTime(start).Ticks));
        }
        // A load that failed counts as completed too. Asking for its result throws the error
        // again, where otherwise a broken load would pass for a fast one.
        loading.GetAwaiter().GetResult();
        return worst.TotalMilliseconds;
    }

    private static double CopyTemplate(EngineHost host, string folder)
    {
        AssetCatalog.Use(ContentSource.FromFolder(folder));
        var prototype = AssetCatalog.Load<ObjectTemplate>("prop-0").Prototype;
        return SecondsPerCall(() => Cloner.Copy(prototype)) * 1e6;
    }

    private static double WithContent(Func<EngineHost, string, double> measure) =>
        InEngine(host =>
        {
            var folder = App.DataFolder;
            for (var i = 0; i < Templates; i++)
                File.WriteAllText(Path.Combine(folder, $"prop-{i}.template.yaml"), Template);
            // The two scenes share no template: home takes prop-0 and prop-1, the area prop-2 to
            // prop-31, so the area finds none of its own loaded by home. Its 30 templates,
            // scattered 50 times each with two objects a copy, make the 3,000 objects.
            File.WriteAllText(Path.Combine(folder, "home.scene.yaml"), Scene(firstTemplate: 0, templates: 2));
            File.WriteAllText(Path.Combine(folder, "area.scene.yaml"), Scene(firstTemplate: 2, templates: 30));
            return measure(host, folder);
        });

    private static string Scene(int firstTemplate, int templates) =>
        "objects:\n"
        + string.Concat(
            Enumerable
                .Range(firstTemplate, templates)
                .Select(i =>
                    $"  - {{ scatter: prop-{i}, within: [[0, 0], [200, 0], [0, 200]], count: 50, spacing: 1 }}\n"
                )
        );
}
