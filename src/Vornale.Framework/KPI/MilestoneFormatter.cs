/*
 * Turns a number into the name of the band between two neighbouring limits, with text for values
 * past the last limit and a fixed answer for values in no band. The search relies on Thresholds
 * being in ascending order.
 */
using System.Globalization;

namespace Vornale.KPI;

/// <summary>Names the band of ascending limits that a value falls in, such as "100.000to500.000".</summary>
public sealed class MilestoneFormatter : DataAsset
{
    public const string NoBand = "NoFormatedString";

    [Authored]
    public float[] Thresholds { get; init; } = [];

    [Authored]
    public string Prefix { get; init; } = "";

    [Authored]
    public string Separator { get; init; } = "to";

    [Authored]
    public string Suffix { get; init; } = "";

    [Authored]
    public string DigitStyle { get; init; } = "0.000";

    [Authored]
    public string ThresholdCeilBrokeSufix { get; init; } = "more";

    [Authored]
    private float input;

    public string Format(float value)
    {
        var limits = Thresholds;
        for (var i = 0; i + 1 < limits.Length; i++)
        {
            // The lower limit belongs to the band and the upper one does not: with limits 100, 500
            // and 1000, the value 500 gives "500.000to1000.000" under the default texts.
            if (limits[i] <= value && value < limits[i + 1])
            {
                return Separator.Length == 0
                    ? Prefix + Digits(limits[i]) + Suffix
                    : Prefix + Digits(limits[i]) + Separator + Digits(limits[i + 1]) + Suffix;
            }
        }

        // With those limits, 1000 and above give "1000.000more"; a value under 100, or an empty
        // list, gives NoBand.
        return limits.Length > 0 && value >= limits[^1]
            ? Digits(limits[^1]) + Suffix + ThresholdCeilBrokeSufix
            : NoBand;
    }

    /// <summary>
    /// False for an empty list, as no limit can match.
    /// </summary>
    public bool HasReachedMilestone(float value) => Array.Exists(Thresholds, limit => limit <= value);

    /// <summary>Shows on the log what the authored test value gives.</summary>
    public void TestInput() =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Input: {0}\nOutput: {1}", input, Format(input)));

    /// <summary>
    /// The invariant culture gives the same text on every device, which matters where a band name
    /// becomes part of a stored flag key.
    /// </summary>
    private string Digits(float limit) => limit.ToString(DigitStyle, CultureInfo.InvariantCulture);
}
