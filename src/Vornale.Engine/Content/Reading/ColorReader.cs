/*
 * Tries a list of channels first, then a colour with an opacity, then a palette name, then what
 * Color.TryParse accepts; anything else is reported and read as white.
 */
namespace Vornale.Engine.Content.Reading;

/// <summary>Reads a colour as a palette name, as hex digits or as channels.</summary>
internal static class ColorReader
{
    public static Color Read(ContentValue value, IReadOnlyDictionary<string, Color> palette)
    {
        if (value.IsList)
            return ReadChannels(value);
        // The part before the slash is read as a colour of its own, so 'red/0.5' is the palette's
        // red with its alpha replaced by 0.5.
        if (value.Text.Split('/') is [var opaque, var opacity])
            return Read(value.Part(opaque), palette) with { A = value.Part(opacity).As<float>() };
        if (palette.TryGetValue(value.Text, out var color) || Color.TryParse(value.Text, out color))
            return color;

        if (value.IsScalar && !value.Text.StartsWith('#'))
            value.Unknown("colour", palette.Keys);
        else
            value.Expected("a colour: a palette name, or \"#RRGGBB\" in quotes");
        return Color.White;
    }

    private static Color ReadChannels(ContentValue value)
    {
        // A list of any length but four is held to three channels, with an alpha of 1.
        var hasAlpha = value.Node.Items.Length == 4;
        var channels = PlainReader.ReadNumbers(value, hasAlpha ? 4 : 3, "[r, g, b] or [r, g, b, a]");
        return new Color(channels[0], channels[1], channels[2], hasAlpha ? channels[3] : 1f);
    }
}
