namespace Vornale.Engine.Content.Reading;

/// <summary>Guesses which name an author meant.</summary>
public static class Spelling
{
    private const int FewEnoughToList = 8;

    /// <summary>The tail of an error message: the nearest known name, else the choices if they are few, else "".</summary>
    public static string Hint(string written, IEnumerable<string> known)
    {
        var names = known.Distinct().Order(StringComparer.Ordinal).ToList();
        if (names.Count == 0)
            return "";

        var nearest = names.MinBy(name => Distance(written, name))!;
        if (Distance(written, nearest) <= Math.Max(2, written.Length / 4))
            return $" (did you mean '{nearest}'?)";
        if (names.Find(name => name.EndsWith('/' + written, StringComparison.OrdinalIgnoreCase)) is { } inFolder)
            return $" (did you mean '{inFolder}'?)";
        return names.Count <= FewEnoughToList ? $" (expected one of: {string.Join(", ", names)})" : "";
    }

    /// <summary>The number of letters to add, drop or change, ignoring case.</summary>
    private static int Distance(string from, string to)
    {
        var row = Enumerable.Range(0, to.Length + 1).ToArray();
        foreach (var letter in from)
        {
            var diagonal = row[0]++;
            for (var i = 1; i < row.Length; i++)
            {
                var change = char.ToLowerInvariant(letter) == char.ToLowerInvariant(to[i - 1]) ? 0 : 1;
                (diagonal, row[i]) = (row[i], Math.Min(diagonal + change, Math.Min(row[i], row[i - 1]) + 1));
            }
        }
        return row[^1];
    }
}
