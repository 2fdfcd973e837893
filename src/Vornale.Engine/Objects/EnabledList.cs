using System.Collections;

namespace Vornale.Engine.Objects;

/// <summary>
/// Things in the order they joined, each at most once. Joining and leaving cost the same however many there are: a
/// streamed-out area takes thousands of renderers out of a list that holds tens of thousands.
/// </summary>
public sealed class EnabledList<T> : IReadOnlyCollection<T>
    where T : class
{
    // Below this many gaps, closing them up costs more than stepping over them.
    private const int GapsWorthClosing = 64;

    private readonly List<T?> slots = [];
    private readonly Dictionary<T, int> slotOf = new(ReferenceEqualityComparer.Instance);
    private int version;

    public int Count => slotOf.Count;

    /// <returns>False if it was already there, where it stays.</returns>
    public bool Add(T item)
    {
        if (!slotOf.TryAdd(item, slots.Count))
            return false;

        slots.Add(item);
        version++;
        return true;
    }

    /// <returns>False if it was not there.</returns>
    public bool Remove(T item)
    {
        if (!slotOf.Remove(item, out var slot))
            return false;

        slots[slot] = null;
        version++;
        var gaps = slots.Count - slotOf.Count;
        if (gaps >= GapsWorthClosing && gaps * 2 >= slots.Count)
            CloseGaps();
        return true;
    }

    public bool Contains(T item) => slotOf.ContainsKey(item);

    public void Clear()
    {
        slots.Clear();
        slotOf.Clear();
        version++;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void CloseGaps()
    {
        var kept = 0;
        for (var slot = 0; slot < slots.Count; slot++)
        {
            if (slots[slot] is not { } item)
                continue;

            slots[kept] = item;
            slotOf[item] = kept++;
        }
        slots.RemoveRange(kept, slots.Count - kept);
    }

    /// <summary>Steps over the gaps; like a list's, it fails if the list changes meanwhile.</summary>
    public struct Enumerator(EnabledList<T> list) : IEnumerator<T>
    {
        private readonly int version = list.version;
        private int index = -1;

        public readonly T Current => list.slots[index]!;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (version != list.version)
                throw new InvalidOperationException("The list changed while it was being gone through.");

            while (++index < list.slots.Count)
            {
                if (list.slots[index] is not null)
                    return true;
            }
            return false;
        }

        public void Reset() => index = -1;

        public readonly void Dispose() { }
    }
}
