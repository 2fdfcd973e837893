namespace Vornale.Engine.Audio;

/// <summary>Equal temperament, counted in semitones from the A above middle C.</summary>
internal static class Pitch
{
    public static float Ratio(float semitones) => MathF.Pow(2f, semitones / 12f);

    public static float Hertz(float semitones) => 440f * Ratio(semitones);

    /// <summary>Reads a name such as <c>C4</c>, <c>F#3</c> or <c>Bb5</c>; null when it is none.</summary>
    public static int? Parse(string name)
    {
        if (name.Length is not (2 or 3) || !char.IsAsciiLetterUpper(name[0]) || !char.IsAsciiDigit(name[^1]))
            return null;

        const string scale = "C.D.EF.G.A.B";
        var letter = scale.IndexOf(name[0]);
        int? accidental = name[1..^1] switch
        {
            "" => 0,
            "#" => 1,
            "b" => -1,
            _ => null,
        };
        return letter < 0 ? null : letter - scale.IndexOf('A') + accidental + 12 * (name[^1] - '4');
    }
}
