/*
 * Builds the bench command and runs the benchmarks it selects. Benchmarks are found by reflection
 * in the assembly of their base class, so a new subclass joins without being registered. Their
 * figures are filtered by name and handed to a run that measures and reports them, whose result
 * becomes the exit status.
 */
using System.CommandLine;

namespace Quendo.Dev.Benchmarks;

/// <summary><c>./dev bench [WORD]</c>: prints one line for each figure, and fails when any missed its aim.</summary>
internal static class BenchCommand
{
    public static Command Create()
    {
        var word = new Argument<string>("word")
        {
            Description = "Only the figures whose name holds this.",
            DefaultValueFactory = _ => "",
        };
        var command = new Command("bench", "Measure speed against the aims.") { word };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(word)));
        return command;
    }

    private static int Run(string word)
    {
        // Each benchmark needs a public constructor without parameters. Sorting by type name keeps
        // the order of the report stable. The default empty word is contained in every name and so
        // selects all figures.
        var figures = typeof(Benchmark)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Benchmark)) && !type.IsAbstract)
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .SelectMany(type => ((Benchmark)Activator.CreateInstance(type)!).Figures)
            .Where(figure => figure.Name.Contains(word, StringComparison.OrdinalIgnoreCase))
            .ToList();
        // An empty list would otherwise be reported as a success, with all 0 figures meeting their
        // aims, so a mistyped word has to fail here.
        if (figures.Count == 0)
        {
            Console.Error.WriteLine($"No figure has '{word}' in its name.");
            return 1;
        }

        return new BenchRun(Console.Out, Console.Error).Report(figures);
    }
}
