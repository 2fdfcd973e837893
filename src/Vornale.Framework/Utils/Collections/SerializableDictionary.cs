using Vornale.Utils.Logging;

namespace Vornale.Utils.Collections;

/// <summary>A dictionary that can be stored as two parallel lists and rebuilt from them. Content writes a mapping.</summary>
public sealed class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull
{
    public SerializableDictionary() { }

    public SerializableDictionary(int capacity)
        : base(capacity) { }

    public SerializableDictionary(IEqualityComparer<TKey> comparer)
        : base(comparer) { }

    public SerializableDictionary(int capacity, IEqualityComparer<TKey> comparer)
        : base(capacity, comparer) { }

    /// <summary>The keys as last stored. While the game runs only the dictionary itself is up to date.</summary>
    public List<TKey> StoredKeys { get; private set; } = [];

    public List<TValue> StoredValues { get; private set; } = [];

    public void OnBeforeSerialize()
    {
        StoredKeys = [.. Keys];
        StoredValues = [.. Values];
    }

    public void OnAfterDeserialize()
    {
        Clear();
        if (StoredKeys.Count != StoredValues.Count)
        {
            VorDebug.LogError(
                $"SerializableDictionary deserialization error: keys count ({StoredKeys.Count}) "
                    + $"does not match values count ({StoredValues.Count})"
            );
            return;
        }

        foreach (var (key, value) in StoredKeys.Zip(StoredValues))
        {
            if (!TryAdd(key, value))
                VorDebug.LogWarning($"SerializableDictionary contains duplicate key: {key}. Skipping duplicate.");
        }
    }
}
