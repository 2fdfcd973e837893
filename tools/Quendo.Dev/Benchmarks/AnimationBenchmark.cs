/*
 * Measures one engine step with a flock of animated sheep, in time when posed, in time when posing
 * is skipped, and in bytes allocated. Each figure holds a delegate, so nothing is booted or loaded
 * until it is measured, and each measurement gets its own engine and flock.
 */
using Vornale.Engine.Animation;

namespace Quendo.Dev.Benchmarks;

/// <summary>What a flock's animators cost when every sheep is in the picture and between two gaits, and when none is.</summary>
public sealed class AnimationBenchmark : Benchmark
{
    /// <summary>
    /// The figure names spell out 200 as text, so they have to change along with this number.
    /// </summary>
    private const int FlockSize = 200;

    public override IEnumerable<Figure> Figures =>
        [
            new("animation, 200 sheep posed", "ms", () => Measure(AnimatorCulling.Never, SecondsPerCall) * 1000)
            {
                AtMost = 1,
            },
            new("animation, 200 sheep unseen", "ms", () => Measure(AnimatorCulling.SkipPosing, SecondsPerCall) * 1000)
            {
                AtMost = 0.1,
            },
            new(
                "animation, 200 sheep allocate",
                "B",
                () => Measure(AnimatorCulling.Never, step => BytesPerCall(step, calls: 200))
            )
            {
                // With an aim of 0, a single allocated byte is a miss.
                AtMost = 0,
            },
        ];

    private static double Measure(AnimatorCulling culling, Func<Action, double> measure) =>
        InEngine(host =>
        {
            AssetCatalog.Use(ContentSource.FromFolder(ContentSource.FindFolder()));
            var sheep = AssetCatalog.Load<ObjectTemplate>("animals/sheep-look");
            for (var i = 0; i < FlockSize; i++)
            {
                var animator = sheep.Instantiate<Animator>(null);
                animator.Culling = culling;
                animator.SetFloat("Movement", 0.4f);
            }
            // Only the step is measured; loading and spawning are done by then. The step covers
            // the whole engine, so the figure includes more than the animators. It must run in
            // here, while the host is alive.
            return measure(() => host.Step(FrameSeconds));
        });
}
