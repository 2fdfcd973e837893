/*
 * Writes a value only where it makes a difference, and copies dictionaries into new ones with the
 * other value type.
 */
namespace Vornale.Utils.Collections;

/// <summary>Add-or-replace, and conversions between text-valued and object-valued dictionaries.</summary>
public static class VorDictionaryExtensions
{
    /// <returns>Whether the dictionary changed.</returns>
    public static bool AddOrUpdate<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, TValue value)
    {
        // A missing key is written even when the value is null or default, because TryGetValue has
        // already failed.
        if (dictionary.TryGetValue(key, out var current) && EqualityComparer<TValue>.Default.Equals(current, value))
            return false;

        dictionary[key] = value;
        return true;
    }

    /// <summary>
    /// The lambda's explicit object return type makes ToDictionary infer object values, not
    /// strings.
    /// </summary>
    public static Dictionary<string, object> ConvertToObjectDictionary(
        this IReadOnlyDictionary<string, string> dictionary
    ) => dictionary.ToDictionary(pair => pair.Key, object (pair) => pair.Value);

    public static Dictionary<string, string> ConvertToStringDictionary(
        this IReadOnlyDictionary<string, object> dictionary
    ) => dictionary.ToDictionary(pair => pair.Key, pair => pair.Value.ToString() ?? "");
}
