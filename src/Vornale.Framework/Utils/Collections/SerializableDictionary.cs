using Vornale.Utils.Logging;

namespace Vornale.Utils.Collections;

/// <summary>A dictionary that can be stored as two parallel lists and rebuilt from them.</summary>
public sealed class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull
{
    [Authored]
    private List<TKey> keys = [];

    [Authored]
    private List<TValue> values = [];

    public SerializableDictionary() { }

    public SerializableDictionary(int capacity)
        : base(capacity) { }

    public SerializableDictionary(IEqualityComparer<TKey> comparer)
        : base(comparer) { }

    public SerializableDictionary(int capacity, IEqualityComparer<TKey> comparer)
        : base(capacity, comparer) { }

    /// <summary>The keys as last stored. While the game runs only the dictionary itself is up to date.</summary>
    internal List<TKey> StoredKeys => keys;

    internal List<TValue> StoredValues => values;

    public void OnBeforeSerialize()
    {
        keys = [.. Keys];
        values = [.. Values];
    }

    public void OnAfterDeserialize()
    {
        Clear();
        if (keys.Count != values.Count)
        {
            VorDebug.LogError(
                $"SerializableDictionary deserialization error: keys count ({keys.Count}) "
                    + $"does not match values count ({values.Count})"
            );
            return;
        }

        foreach (var (key, value) in keys.Zip(values))
        {
            if (!TryAdd(key, value))
                VorDebug.LogWarning($"SerializableDictionary contains duplicate key: {key}. Skipping duplicate.");
        }
    }
}
