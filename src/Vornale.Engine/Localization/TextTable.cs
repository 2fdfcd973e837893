/*
 * Holds texts by key and then by language code, looks them up with English as the fallback, and
 * checks the authored data. The static Find gets a table from the catalog and the other Find picks
 * a text from it, which is how LocalizedString reads its text. Check reports what such a lookup
 * would hide, such as a missing translation that reads as English, and braces that would make
 * formatting throw.
 */
using System.Text;
using System.Text.RegularExpressions;
using Vornale.Engine.Content.Checking;

namespace Vornale.Engine.Localization;

/// <summary>One feature's texts, each with all its languages side by side.</summary>
[AssetKind("text")]
public sealed class TextTable : DataAsset, ICheckable
{
    [Authored]
    private Dictionary<string, Dictionary<string, string>> texts = [];

    public IReadOnlyCollection<string> Keys => texts.Keys;

    internal static TextTable? Find(string table) => AssetCatalog.Find<TextTable>($"text/{table}");

    /// <summary>The text in a language, in English where that is missing, or null for an unknown key.</summary>
    public string? Find(string key, Locale locale) =>
        texts.TryGetValue(key, out var languages)
            ? languages.GetValueOrDefault(locale.Code) ?? languages.GetValueOrDefault(Locales.English.Code)
            : null;

    void ICheckable.Check(CheckReport report)
    {
        foreach (var (key, languages) in texts)
        {
            // LocalizedString splits at the last dot, so key 'a.b' of table 'menu' would be sought
            // as 'b' in table 'menu.a'.
            if (key.Contains('.'))
                report.Error(
                    key,
                    $"text '{key}' has a dot in its key, which would be read as the end of a table's name"
                );

            foreach (var code in languages.Keys.Except(Locales.Available.Select(locale => locale.Code)))
                report.Error(key, $"text '{key}' has an unknown language '{code}' (quote a text that holds a comma)");

            var english = languages.GetValueOrDefault(Locales.English.Code);
            foreach (var locale in Locales.Available)
            {
                var text = languages.GetValueOrDefault(locale.Code);
                // Blank entries are reported too, because Find falls back to English only on null
                // and would return a blank as it is.
                if (string.IsNullOrWhiteSpace(text))
                    report.Error(key, $"text '{key}' has no '{locale.Code}' translation");
                else if (!IsValidFormat(text))
                    report.Error(key, $"text '{key}' has an unmatched brace in '{locale.Code}'");
                else if (english is not null && !Placeholders(text).SetEquals(Placeholders(english)))
                    report.Error(key, $"text '{key}' has other placeholders in '{locale.Code}' than in English");
            }
        }
    }

    /// <summary>
    /// The match ends after the digits, so {0} and {0:N2} both give '{0' and count as the same
    /// placeholder.
    /// </summary>
    private static HashSet<string> Placeholders(string text) =>
        [.. Regex.Matches(text, @"\{\d+").Select(match => match.Value)];

    private static bool IsValidFormat(string text)
    {
        try
        {
            CompositeFormat.Parse(text);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
