/*
 * Hands BenchRun figures with known measures and compares the text it writes with whole expected
 * lines. Run gives it two writers, one for the report and one for the details of what went wrong,
 * and returns both along with the status. The report ends in a summary line, which some tests
 * check and another cuts off.
 */
using Quendo.Dev.Benchmarks;

namespace Playthrough;

/// <summary>How <c>./dev bench</c> reports its figures, with made-up measures in place of real ones.</summary>
public sealed class BenchRunTests
{
    /// <summary>
    /// Six of the nine rows miss: one over its aim, one under, and four that yield no finite
    /// number. Having no aim excuses a finite value such as 46 but not an infinite one. The last
    /// row shows that the run goes on after failures.
    /// </summary>
    [Fact]
    public void Every_figure_gets_its_own_line_and_any_that_misses_or_measures_nothing_fails_the_run()
    {
        (Figure Figure, string Line)[] cases =
        [
            (new("met", "s", () => 2.1234) { AtMost = 3 }, "met: 2.12 s (aim <= 3)"),
            (new("just over", "s", () => 3.04) { AtMost = 3 }, "just over: 3.04 s (aim <= 3) MISSED"),
            (new("too few", "x", () => 20) { AtLeast = 30 }, "too few: 20 x (aim >= 30) MISSED"),
            (new("without an aim", "min", () => 46), "without an aim: 46 min"),
            (
                new("throws", "s", Throw) { AtMost = 3 },
                "throws: no figure: The game gave no control. (aim <= 3) MISSED"
            ),
            (
                new("not a number", "ms", () => double.NaN) { AtMost = 50 },
                "not a number: no figure: measured NaN (aim <= 50) MISSED"
            ),
            (
                new("nothing, without an aim", "MB", () => double.PositiveInfinity),
                "nothing, without an aim: no figure: measured infinity MISSED"
            ),
            (new Runs().Figures.Single(), "a median with a failed run: no figure: measured NaN (aim <= 3) MISSED"),
            (new("after them all", "ms", () => 1) { AtMost = 2 }, "after them all: 1 ms (aim <= 2)"),
        ];

        var (status, lines, problems) = Run([.. cases.Select(each => each.Figure)]);

        Assert.Equal([.. cases.Select(each => each.Line), "6 of 9 figures MISSED."], lines);
        Assert.Equal(1, status);
        // The figure's line has room for the first line of the message only; the exception's type
        // and the lines that follow must turn up among the problems.
        Assert.Contains("throws: System.TimeoutException: The game gave no control.", problems);
        Assert.Contains("the process's own log", problems);
    }

    [Fact]
    public void A_run_in_which_every_figure_meets_its_aim_succeeds()
    {
        var (status, lines, _) = Run([
            new("met", "s", () => 1) { AtMost = 3 },
            new("also", "x", () => 40) { AtLeast = 30 },
        ]);

        Assert.Equal(("All 2 figures met their aims.", 0), (lines[^1], status));
    }

    [Fact]
    public void An_aim_over_another_figure_takes_its_value_from_the_same_run_and_measures_it_once()
    {
        // A second measure of the launch would read 4 s.
        var launches = 0;
        // The value gives away how often it was measured: 2 s the first time, 4 s the second.
        // Measured again for the aim of play, it would turn 2.5 into 4.5 and the expected line
        // would not match.
        var launch = new Figure("launch", "s", () => ++launches * 2.0) { AtMost = 3 };
        Figure Play(double seconds) => new("play", "s", () => seconds) { AtMostOver = (launch, 0.5) };
        var failedLaunch = launch with { Measure = Throw };

        (Figure[] Figures, string[] Lines)[] cases =
        [
            ([launch, Play(2.4)], ["launch: 2 s (aim <= 3)", "play: 2.4 s (aim <= 2.5: 'launch' 2 s + 0.5)"]),
            ([Play(2.6), launch], ["play: 2.6 s (aim <= 2.5: 'launch' 2 s + 0.5) MISSED", "launch: 2 s (aim <= 3)"]),
            ([Play(2.4)], ["play: 2.4 s (aim <= 2.5: 'launch' 2 s + 0.5)"]),
            (
                [failedLaunch, Play(2.4) with { AtMostOver = (failedLaunch, 0.5) }],
                [
                    "launch: no figure: The game gave no control. (aim <= 3) MISSED",
                    "play: 2.4 s (no aim, as 'launch' measured nothing) MISSED",
                ]
            ),
        ];

        Assert.All(
            cases,
            each =>
            {
                // The cases share this counter through the launch figure. Left to run on, it would
                // make the second case read 4 s.
                launches = 0;
                var (_, lines, _) = Run(each.Figures);
                // The summary is left out, as it differs with the number of figures and misses.
                Assert.Equal(each.Lines, lines[..^1]);
            }
        );
    }

    /// <summary>
    /// Declared to return a double so that it can stand as a Measure. The line break in the message
    /// separates what belongs on the figure's line from what belongs among the problems.
    /// </summary>
    private static double Throw() =>
        throw new TimeoutException("The game gave no control.\nthe process's own log, line upon line");

    private static (int Status, string[] Lines, string Problems) Run(IReadOnlyList<Figure> figures)
    {
        var (output, problems) = (new StringWriter(), new StringWriter());
        var status = new BenchRun(output, problems).Report(figures);
        // The text ends in a line break, so a plain split would leave an empty last entry where
        // the tests look for the summary.
        return (
            status,
            output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries),
            problems.ToString()
        );
    }

    /// <summary>A benchmark of the kind that takes the median of a few runs, one of which measured nothing.</summary>
    private sealed class Runs : Benchmark
    {
        public override IEnumerable<Figure> Figures
        {
            get
            {
                // Each run takes the next value. NaN sorts below the numbers in .NET, so the
                // middle of the three sorted values would be 1 and would meet the aim; the failed
                // run has to show as NaN instead.
                var runs = new Queue<double>([1, double.NaN, 1]);
                return [new("a median with a failed run", "s", () => Median(3, runs.Dequeue)) { AtMost = 3 }];
            }
        }
    }
}
