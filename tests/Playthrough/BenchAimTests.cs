/*
 * Puts the figures that PlayBenchmark declares through a real BenchRun, with each Measure swapped
 * for a made-up number, so that it is the aims that are tested and not the speed of the machine.
 * LinesOf gathers what the run writes and hands it back line by line.
 */
using Quendo.Dev.Benchmarks;

namespace Playthrough;

/// <summary>What <c>./dev bench</c> holds the real game to.</summary>
public sealed class BenchAimTests
{
    [Fact]
    public void A_slow_first_use_frame_is_reported_as_missed()
    {
        var firstUses = new PlayBenchmark().Figures.Where(figure => figure.Name.StartsWith("first ")).ToList();

        Assert.Equal(4, firstUses.Count);
        Assert.All(
            firstUses,
            figure => Assert.EndsWith("(aim <= 50) MISSED", LinesOf(figure with { Measure = () => 51 })[0])
        );
    }

    [Fact]
    public void The_play_command_may_take_half_a_second_more_than_a_launch_of_a_finished_game_in_the_same_run()
    {
        var launches = new PlayBenchmark().Figures.Where(figure => figure.Name.Contains("to a controllable player"));
        Dictionary<string, double> seconds = new()
        {
            ["launch to a controllable player, the first ever"] = 2.9,
            ["launch to a controllable player, a finished game"] = 2,
            ["./play to a controllable player, a finished game with nothing to build"] = 2.6,
        };

        var lines = LinesOf([.. launches.Select(figure => figure with { Measure = () => seconds[figure.Name] })]);

        // The aim is the finished launch's 2 s plus 0.5, so 2.6 s misses; the first launch's 2.9 s
        // plays no part.
        Assert.Equal(
            "./play to a controllable player, a finished game with nothing to build: 2.6 s "
                + "(aim <= 2.5: 'launch to a controllable player, a finished game' 2 s + 0.5) MISSED",
            lines[2]
        );
    }

    private static string[] LinesOf(params Figure[] figures)
    {
        var output = new StringWriter();
        new BenchRun(output, TextWriter.Null).Report(figures);
        return output.ToString().Split(Environment.NewLine);
    }
}
