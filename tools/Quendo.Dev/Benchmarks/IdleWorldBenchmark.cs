/*
 * Fills a world with objects that do nothing, moves one collider through it and times a step of
 * the engine. Since the rest has no work of its own, the figure shows what objects cost merely by
 * being there.
 */
using Vornale.Engine;
using Vornale.Engine.Physics;

namespace Quendo.Dev.Benchmarks;

/// <summary>What a large world costs while one walker moves through it and everything else rests.</summary>
internal sealed class IdleWorldBenchmark : Benchmark
{
    public override IEnumerable<Figure> Figures =>
        [
            new("frame with 10,000 idle objects and 2,000 resting colliders", "ms", () => InEngine(Measure))
            {
                AtMost = 0.2,
            },
        ];

    private static double Measure(EngineHost host)
    {
        for (var i = 0; i < 10_000; i++)
        {
            var thing = new SceneObject("Thing");
            thing.Transform.Position = (Rng.InsideDisc * 100f).AtHeight(0f);
            thing.AddComponent<Idler>();
            // The first 2,000 objects get a collider, the even ones as triggers and the odd ones
            // solid, 1,000 of each.
            if (i < 2_000)
                thing.AddComponent<BoxCollider>().IsTrigger = i % 2 == 0;
        }

        var walker = new SceneObject("Walker").AddComponent<CapsuleCollider>().Transform;
        return 1000
            * SecondsPerCall(() =>
            {
                // Swings between -90 and 90 m along the X axis, within the disc of 100 m where the
                // objects lie. One full swing takes 20 times tau, about 126 s of game time.
                walker.Position = new(90f * MathF.Sin(Time.Now / 20f), 0f, 0f);
                host.Step(FrameSeconds);
            });
    }

    /// <summary>A component with no step of its own.</summary>
    private sealed class Idler : Component;
}
