/*
 * Breaks a whole string by length or an array of words by count, and wraps capitalised words in a
 * colour tag, keeping no state between calls.
 */
using System.Text;

namespace QuendoMobile.Gameplay.DialogueSystem;

/// <summary>Adds line breaks and colour to spoken text.</summary>
internal static class SpeechMarkup
{
    private const string Break = " <br> ";

    /// <summary>Breaks at the first space after so many characters. A break's own characters count toward the next.</summary>
    public static string BreakByCharacters(string speech, int characters)
    {
        var text = new StringBuilder();
        var lineStart = 0;
        foreach (var letter in speech)
        {
            // With a limit of 10, the six characters of a break mean that the next line can break
            // after only four letters.
            if (letter == ' ' && text.Length - lineStart >= characters)
            {
                lineStart = text.Length;
                text.Append(Break);
            }
            else
            {
                text.Append(letter);
            }
        }
        return text.ToString();
    }

    /// <summary>
    /// Changes the array in place. Seven words at three per line get breaks on words[2] and
    /// words[5]; six get one, on words[2], so no break trails.
    /// </summary>
    public static void BreakByWords(string[] words, int wordsPerLine)
    {
        for (var count = wordsPerLine; count > 0 && count < words.Length; count += wordsPerLine)
            words[count - 1] += Break;
    }

    public static string HighlightCapitals(string word, Color color) =>
        word.Length > 1 && !word.Any(char.IsLower)
            ? $"<color=#{Channel(color.R):X2}{Channel(color.G):X2}{Channel(color.B):X2}>{word}</color>"
            : word;

    private static int Channel(float share) => (int)MathF.Round(Maths.Clamp01(share) * byte.MaxValue);
}
