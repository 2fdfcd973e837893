namespace Quendo.Dev.Benchmarks;

/// <summary>One thing that is measured, and what it should stay within. Nothing runs until it is asked for.</summary>
public sealed record Figure(string Name, string Unit, Func<double> Measure)
{
    public double? AtMost { get; init; }

    public double? AtLeast { get; init; }

    /// <summary>Measures, and says so as in "path: 12.3 µs (aim &lt;= 50)".</summary>
    public string Report()
    {
        var value = Measure();
        var aim = (AtLeast, AtMost) switch
        {
            ({ } least, { } most) => $" (aim {least}-{most})",
            (_, { } most) => $" (aim <= {most})",
            ({ } least, _) => $" (aim >= {least})",
            _ => "",
        };
        var verdict = value > AtMost || value < AtLeast ? " MISSED" : "";
        return $"{Name}: {value.ToString(value < 1 ? "0.####" : "0.#")} {Unit}{aim}{verdict}";
    }
}
