/*
 * Converts colours between hex text, packed integers, vectors and four float channels. Parsed text
 * and literals both end in FromRgba, which takes red from the top byte. Channels are not clamped
 * on construction, only in ToByte when written as text.
 */
using System.Globalization;

namespace Vornale.Engine.Numerics;

/// <summary>An sRGB colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);

    public static Color Black => new(0f, 0f, 0f);

    /// <summary>From a literal such as <c>0x8CC152</c>.</summary>
    public static Color FromHex(uint rgb) => FromRgba((rgb << 8) | 0xFF);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not (['#', ..] and { Length: 7 or 9 }))
            return false;
        // AllowHexSpecifier on its own admits neither signs, spaces nor a 0x prefix, so only hex
        // digits pass.
        if (!uint.TryParse(text[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
            return false;

        // Seven characters include the '#' and carry no alpha, so "#8CC152" becomes 0x8CC152FF.
        color = text.Length == 7 ? FromHex(bits) : FromRgba(bits);
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), Maths.Clamp01(t)));

    public static Color FromVector(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    public Vector4 ToVector() => new(R, G, B, A);

    /// <summary>"#RRGGBB", followed by the alpha unless it is opaque.</summary>
    public override string ToString() =>
        $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}" + (A < 1f ? $"{ToByte(A):X2}" : "");

    private static Color FromRgba(uint bits) =>
        FromVector(new Vector4(bits >> 24, (bits >> 16) & 0xFF, (bits >> 8) & 0xFF, bits & 0xFF) / 255f);

    /// <summary>
    /// Rounding lets a byte survive the trip through FromRgba; 0.5 gives 127.5, hence 128.
    /// </summary>
    private static int ToByte(float channel) => (int)MathF.Round(Maths.Clamp01(channel) * 255f);
}
