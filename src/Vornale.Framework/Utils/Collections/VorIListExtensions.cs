using System.Diagnostics.CodeAnalysis;
using Vornale.Utils.Logging;

namespace Vornale.Utils.Collections;

/// <summary>Adding without duplicates, safe and wrapped access, random picks, moving and cleaning for lists.</summary>
public static class VorIListExtensions
{
    /// <returns>Whether the element was added.</returns>
    public static bool AddIfNew<T>(this IList<T>? list, T element)
    {
        if (list is null || list.Contains(element))
            return false;

        list.Add(element);
        return true;
    }

    /// <returns>Whether any element was added. Null elements are skipped.</returns>
    public static bool AddIfNew<T>(this IList<T>? list, IEnumerable<T?>? elements)
    {
        var added = false;
        foreach (var element in elements ?? [])
            added |= element is not null && list.AddIfNew(element);
        return added;
    }

    /// <summary>The element at an index wrapped into the list's range: -1 is the last one.</summary>
    public static T? ElementAtIndexRepeat<T>(this IReadOnlyList<T>? list, int index)
    {
        if (list is not { Count: > 0 })
            return default;

        var wrapped = index % list.Count;
        return list[wrapped < 0 ? wrapped + list.Count : wrapped];
    }

    public static T GetLast<T>(this IReadOnlyList<T> list) => list[^1];

    public static T GetRandom<T>(this IReadOnlyList<T> list) => list[Rng.Range(0, list.Count)];

    /// <summary>Up to <paramref name="amount"/> elements from distinct positions, and never fewer than one.</summary>
    public static List<T> GetRandom<T>(this IReadOnlyList<T> list, int amount)
    {
        if (amount <= 1)
            return [list.GetRandom()];

        List<T> picks = [.. list];
        picks.Shuffle();
        return picks[..Math.Min(amount, picks.Count)];
    }

    /// <summary>Moves an item, if present, to just before the element now at <paramref name="newIndex"/>.</summary>
    public static void Move<T>(this IList<T> list, T item, int newIndex)
    {
        if (item is not null && list.IndexOf(item) is >= 0 and var oldIndex)
            list.Move(oldIndex: oldIndex, newIndex);
    }

    /// <summary>Moves an element to just before the one now at <paramref name="newIndex"/>.</summary>
    public static void Move<T>(this IList<T> list, int oldIndex, int newIndex)
    {
        // Checked before the removal, or a bad target would lose the element.
        ArgumentOutOfRangeException.ThrowIfNegative(newIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(newIndex, list.Count);

        var item = list[oldIndex];
        list.RemoveAt(oldIndex);
        list.Insert(oldIndex < newIndex ? newIndex - 1 : newIndex, item);
    }

    public static int SafeCount<T>(this IReadOnlyList<T>? list) => list?.Count ?? 0;

    /// <summary>Reads an element, logging an error when there is none at that index.</summary>
    public static bool TryGetAt<T>(this IReadOnlyList<T>? list, int index, [MaybeNullWhen(false)] out T element)
    {
        if (list is not null && index >= 0 && index < list.Count)
        {
            element = list[index];
            return true;
        }

        var size = list is null ? "null" : $"List count: {list.Count}";
        VorDebug.LogError($"{nameof(VorIListExtensions)} - Invalid index access: {index}. {size}");
        element = default;
        return false;
    }

    public static void Shuffle<T>(this IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var pick = Rng.Range(0, last + 1);
            (list[pick], list[last]) = (list[last], list[pick]);
        }
    }

    /// <summary>Removes null elements. Destroyed engine objects are not null, and stay.</summary>
    public static void Sanitize<T>(this IList<T>? list)
    {
        if (list is null)
            return;

        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] is null)
                list.RemoveAt(i);
        }
    }
}
