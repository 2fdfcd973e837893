/*
 * Treats null and empty alike, and through NotNullWhen lets the compiler take the collection as
 * non-null once a test has shown it has elements.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vornale.Utils.Collections;

/// <summary>Emptiness tests that accept a missing collection.</summary>
public static class VorICollectionExtensions
{
    public static bool IsValidAndNotEmpty<T>([NotNullWhen(true)] this IReadOnlyCollection<T>? collection) =>
        collection is { Count: > 0 };

    public static bool IsInvalidOrEmpty<T>([NotNullWhen(false)] this IReadOnlyCollection<T>? collection) =>
        !collection.IsValidAndNotEmpty();
}
