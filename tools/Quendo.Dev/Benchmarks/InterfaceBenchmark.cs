/*
 * Times the layout and the painting of one gallery screen, loaded into a studio window of its own
 * for each figure. The painting figures differ only in the change made to the screen before each
 * paint: none, a scrolled list or a scaled panel. That change is handed in as a function of a
 * phase that runs from 0 towards 1 over and over.
 */
using Quendo.Dev.Show;
using Vornale.Desktop.Interface;
using Vornale.Engine.UI;
using Vornale.Engine.UI.Widgets;

namespace Quendo.Dev.Benchmarks;

/// <summary>What a full screen of widgets costs at 1280x720, from standing still to changing all over.</summary>
public sealed class InterfaceBenchmark : Benchmark
{
    public override IEnumerable<Figure> Figures =>
        [
            new(
                "interface: laying out a full screen",
                "µs",
                () => WithScreen((screen, _) => SecondsPerCall(screen.Rect.RebuildLayout)) * 1e6
            ),
            new("interface: painting it at rest", "ms", () => Painting((_, _) => { })),
            new("interface: painting it while a list scrolls", "ms", () => Painting(Scroll)),
            new("interface: painting it while it pops up", "ms", () => Painting(Pop)),
        ];

    private static void Scroll(Canvas screen, float phase) =>
        screen.GetComponentInChildren<ScrollView>()!.Offset = 60 * phase;

    /// <summary>
    /// Scales from 0.8 up to about 0.99, since the phase stops at 14/15 before it starts over.
    /// </summary>
    private static void Pop(Canvas screen, float phase) =>
        screen.Transform.Find("Panel")!.LocalScale = new(0.8f + 0.2f * phase);

    private static double Painting(Action<Canvas, float> change) =>
        WithScreen(
            (screen, studio) =>
            {
                const int framesPerCycle = 15;
                using var painter = new InterfacePainter();
                var frame = 0;
                return 1000
                    * SecondsPerCall(() =>
                    {
                        // The division has to be in floats: frame 20 gives 5 / 15, a phase of a
                        // third, where whole numbers would give 0. The change is timed along with
                        // the painting.
                        change(screen, frame++ % framesPerCycle / (float)framesPerCycle);
                        painter.Paint(Screen.Width, Screen.Height);
                        // Waits until the graphics commands are carried out. Without it the time
                        // would cover little more than handing them over.
                        studio.Game.Window.Gl.Finish();
                    });
            }
        );

    private static double WithScreen(Func<Canvas, Studio, double> measure)
    {
        using var studio = new Studio(1280, 720, "low");
        var screen = AssetCatalog.Load<ObjectTemplate>("ui/kit/gallery").Instantiate<Canvas>();
        studio.Run();
        return measure(screen, studio);
    }
}
