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
            figure => Assert.EndsWith("(aim <= 50) MISSED", (figure with { Measure = () => 51 }).Report())
        );
    }
}
