namespace Vornale.Utils.Extensions;

/// <summary>Compact counter texts (12.5k, 3.2M), digit counts and linear remapping.</summary>
public static class VorNumberExtensions
{
    private const string Grouped = "#,0";

    private static readonly string[] Suffixes = ["", "k", "M", "B", "T", "Q", "S", "O", "N", "D"];

    public static string KiloFormat(this int num) => InThousandsOrMillions(num);

    public static string KiloFormat(this float num) => InThousandsOrMillions(num);

    /// <summary>Unlike the narrower forms, abbreviates from 1000 on and has a suffix for every power of it.</summary>
    public static string KiloFormat(this long num)
    {
        if (num < 1000)
            return num.ToString(Grouped);

        double scaled = num;
        var power = 0;
        for (; scaled >= 1000; power++)
            scaled /= 1000;

        var format = scaled switch
        {
            >= 100 => "0",
            >= 10 => "0.0",
            _ => "0.##",
        };
        return scaled.ToString(format) + Suffixes[power];
    }

    /// <summary>Shows values from <paramref name="checkValue"/> up to 10,000 in thousands, in a format of choice.</summary>
    public static string KiloFormatWithValue(this int num, int? checkValue = null, string? format = null) =>
        InThousands(num, checkValue, format) ?? num.KiloFormat();

    /// <inheritdoc cref="KiloFormatWithValue(int, int?, string?)"/>
    public static string KiloFormatWithValue(this long num, long? checkValue = null, string? format = null) =>
        InThousands(num, checkValue, format) ?? num.KiloFormat();

    /// <summary>The length of the number's decimal text, a minus sign included.</summary>
    public static int Digits(this int n) => ((long)n).Digits();

    /// <inheritdoc cref="Digits(int)"/>
    public static int Digits(this long n)
    {
        var digits = n < 0 ? 2 : 1;
        while ((n /= 10) != 0)
            digits++;
        return digits;
    }

    /// <summary>Maps a value from one range onto another, without clamping.</summary>
    public static float Remap(this float value, float from1, float to1, float from2, float to2) =>
        (value - from1) / (to1 - from1) * (to2 - from2) + from2;

    private static string InThousandsOrMillions(double num) =>
        num switch
        {
            >= 100_000_000 => (num / 1_000_000).ToString("0.0M"),
            >= 1_000_000 => (num / 1_000_000).ToString("0.##M"),
            >= 100_000 => (num / 1000).ToString("0.0k"),
            >= 10_000 => (num / 1000).ToString("0.##k"),
            _ => num.ToString(Grouped),
        };

    private static string? InThousands(long num, long? from, string? format) =>
        num >= from && num <= 10_000 ? (num / 1000.0).ToString(string.IsNullOrEmpty(format) ? Grouped : format) : null;
}
