namespace Quendo.Dev.Benchmarks;

/// <summary>One thing that is measured, and what it should stay within. Nothing runs until it is asked for.</summary>
public sealed record Figure(string Name, string Unit, Func<double> Measure)
{
    public double? AtMost { get; init; }

    public double? AtLeast { get; init; }

    /// <summary>
    /// An aim that rests on another figure: at most that figure's value in the same run, with the margin added. It
    /// takes the place of <see cref="AtMost"/>.
    /// </summary>
    public (Figure Basis, double Margin)? AtMostOver { get; init; }
}
