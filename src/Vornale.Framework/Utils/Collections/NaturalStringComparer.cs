/*
 * Walks both texts in step, taking one character or one whole run of digits from each, and stops
 * at the first pair that differs. Null sorts before any text.
 */
using System.Globalization;

namespace Vornale.Utils.Collections;

/// <summary>Orders texts regardless of case, with runs of digits compared as numbers: item2 before item10.</summary>
public sealed class NaturalStringComparer : IComparer<string?>
{
    public int Compare(string? x, string? y)
    {
        if (x == y)
            return 0;
        if (x is null || y is null)
            return x is null ? -1 : 1;

        int i = 0,
            j = 0;
        while (i < x.Length && j < y.Length)
        {
            var order = (char.IsDigit(x[i]), char.IsDigit(y[j])) switch
            {
                (true, true) => ReadNumber(x, ref i).CompareTo(ReadNumber(y, ref j)),
                (true, false) => -1,
                (false, true) => 1,
                _ => char.ToUpper(x[i++]) - char.ToUpper(y[j++]),
            };
            if (order != 0)
                return order;
        }
        // Reached when no pair differed: item02 and item2 tie throughout, so lengths 6 and 5 put
        // item2 first.
        return x.Length.CompareTo(y.Length);
    }

    private static int ReadNumber(string text, ref int position)
    {
        var start = position;
        while (position < text.Length && char.IsDigit(text[position]))
            position++;
        // A run too large for an int counts as 0 instead of throwing.
        return int.TryParse(text.AsSpan(start..position), CultureInfo.InvariantCulture, out var number) ? number : 0;
    }
}
