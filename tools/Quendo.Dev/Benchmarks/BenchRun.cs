using System.Globalization;

namespace Quendo.Dev.Benchmarks;

/// <summary>
/// One run of <c>./dev bench</c>: a line for each figure, as in "path: 12.3 µs (aim &lt;= 50)", with MISSED where it
/// missed its aim or measured nothing, and at the end how many did. Each figure is measured once and on its own, so a
/// figure that fails gives its reason on its own line and the rest go on.
/// </summary>
public sealed class BenchRun(TextWriter output, TextWriter problems)
{
    private readonly Dictionary<string, Reading> readings = [];
    private int reported;
    private int missed;

    /// <summary>Reports the figures in turn: the exit status is 0 when every one met its aim, and 1 otherwise.</summary>
    public int Report(IEnumerable<Figure> figures)
    {
        foreach (var figure in figures)
            Report(figure);
        output.WriteLine(
            missed == 0 ? $"All {reported} figures met their aims." : $"{missed} of {reported} figures MISSED."
        );
        return missed == 0 ? 0 : 1;
    }

    private void Report(Figure figure)
    {
        var reading = ReadingOf(figure);
        var aim = AimOf(figure);
        var isMissed =
            reading.Failure is not null || aim.IsUnknown || reading.Value > aim.AtMost || reading.Value < aim.AtLeast;
        var value = reading.Failure is { } failure ? $"no figure: {failure}" : $"{Number(reading.Value)} {figure.Unit}";
        output.WriteLine($"{figure.Name}: {value}{aim.Words}{(isMissed ? " MISSED" : "")}");
        reported++;
        if (isMissed)
            missed++;
    }

    /// <summary>Measures a figure the first time it is asked for, whether for its own line or for another's aim.</summary>
    private Reading ReadingOf(Figure figure)
    {
        if (readings.TryGetValue(figure.Name, out var known))
            return known;

        Reading reading;
        try
        {
            var value = figure.Measure();
            reading = new(
                value,
                double.IsFinite(value) ? null : $"measured {(double.IsNaN(value) ? "NaN" : "infinity")}"
            );
        }
        catch (Exception exception)
        {
            // The line takes the reason alone; what led to it is for whoever mends the figure.
            problems.WriteLine($"{figure.Name}: {exception}");
            reading = new(double.NaN, exception.Message.Split('\n')[0].Trim());
        }
        readings[figure.Name] = reading;
        return reading;
    }

    private Aim AimOf(Figure figure)
    {
        if (figure.AtMostOver is not var (basis, margin))
            return new(figure.AtLeast, figure.AtMost, WordsFor(figure.AtLeast, figure.AtMost));

        var over = ReadingOf(basis);
        if (over.Failure is not null)
            return new(null, null, $" (no aim, as '{basis.Name}' measured nothing)", IsUnknown: true);

        var most = over.Value + margin;
        return new(
            null,
            most,
            $" (aim <= {Number(most)}: '{basis.Name}' {Number(over.Value)} {basis.Unit} + {Number(margin)})"
        );
    }

    private static string WordsFor(double? least, double? most) =>
        (least, most) switch
        {
            ({ } both, { } and) => $" (aim {Number(both)}-{Number(and)})",
            (_, { } only) => $" (aim <= {Number(only)})",
            ({ } only, _) => $" (aim >= {Number(only)})",
            _ => "",
        };

    /// <summary>A launch lies within tenths of a second of its aim, so a figure under ten keeps two decimals.</summary>
    private static string Number(double value) =>
        value.ToString(
            value < 1 ? "0.####"
                : value < 10 ? "0.##"
                : "0.#",
            CultureInfo.InvariantCulture
        );

    private readonly record struct Reading(double Value, string? Failure);

    private readonly record struct Aim(double? AtLeast, double? AtMost, string Words, bool IsUnknown = false);
}
