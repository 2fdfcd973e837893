using System.Globalization;
using System.Text;
using Vornale.KPI;

namespace QuendoMobile.KPI;

/// <summary>Turns a name as players read it into a value that analytics takes: no accents, no signs, snake case.</summary>
public static class KpiText
{
    // The game runs without the system's Unicode tables, and there normalisation leaves a composed letter whole; so the
    // accented letters of the game's languages are also taken apart here.
    private const string Accented = "ÀÁÂÃÄÅàáâãäåÇçÈÉÊËèéêëÌÍÎÏìíîïÑñÒÓÔÕÖòóôõöÙÚÛÜùúûüÝýÿ";
    private const string Plain = "AAAAAAaaaaaaCcEEEEeeeeIIIIiiiiNnOOOOOoooooUUUUuuuuYyy";

    public static string ToEventValue(string value) =>
        string.IsNullOrWhiteSpace(value) ? "" : KPITrigger.ToSnakeCase(RemoveDiacritics(value));

    public static string RemoveDiacritics(string value)
    {
        var plain = new StringBuilder(value.Length);
        foreach (var unit in value.Normalize(NormalizationForm.FormD))
        {
            if (CharUnicodeInfo.GetUnicodeCategory(unit) == UnicodeCategory.NonSpacingMark)
                continue;

            var accent = Accented.IndexOf(unit, StringComparison.Ordinal);
            var letter = accent < 0 ? unit : Plain[accent];
            plain.Append(IsAccepted(letter) ? letter : '_');
        }

        return plain.ToString().Normalize(NormalizationForm.FormC);
    }

    public static bool IsAccepted(char ch) => char.IsLetterOrDigit(ch) || ch is ' ' or '-' or '_';
}
