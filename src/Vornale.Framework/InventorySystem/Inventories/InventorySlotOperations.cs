/*
 * Sums, fills and drains a list of slots for an inventory. Fill and Take hand the remaining amount
 * from slot to slot and return what is left, choosing slots by position or, for the value-based
 * orders, through IndexOfBest. Slots are structs, reached by reference through a span over the
 * list's storage, so the list must not change size while that span is in use. Opening new slots
 * and raising events is left to the caller.
 */
using System.Runtime.InteropServices;
using Vornale.InventorySystem.Items;

namespace Vornale.InventorySystem.Inventories;

/// <summary>Spreads additions and removals over a list of slots, in an inventory's chosen order.</summary>
internal static class InventorySlotOperations
{
    extension(List<InventorySlot> slots)
    {
        /// <summary>Saturates, so that absurd amounts from a save cannot wrap round.</summary>
        public long Total(string? itemId = null)
        {
            Int128 total = 0;
            foreach (var slot in slots)
                total += itemId is null || slot.Holds(itemId) ? slot.Amount : 0;
            return long.CreateSaturating(total);
        }

        /// <returns>What the item's existing slots had no room for.</returns>
        public long Fill(Item item, long amount, Inventory.AddOrder order)
        {
            var all = CollectionsMarshal.AsSpan(slots);
            for (var pass = 0; pass < all.Length && amount > 0; pass++)
            {
                // The lowest slot is looked up anew on each pass, since the last one changed the
                // amounts. With slots of 2 and 5, a maximum of 10 and 10 to add, the first pass
                // takes 8 and the second puts 2 on the 5.
                var index = order switch
                {
                    Inventory.AddOrder.InOrder => pass,
                    Inventory.AddOrder.ReverseOrder => all.Length - 1 - pass,
                    _ => slots.IndexOfBest(item, static (a, b) => a < b),
                };
                if (index >= 0)
                    amount = all[index].Add(item, amount);
            }
            return amount;
        }

        /// <returns>What was not there to take.</returns>
        public long Take(Item item, long amount, Inventory.RemoveOrder order, bool dropEmptySlots)
        {
            if (order == Inventory.RemoveOrder.HighestValueFirst)
                return slots.TakeFromFullest(item, amount, dropEmptySlots);

            var all = CollectionsMarshal.AsSpan(slots);
            for (var pass = 0; pass < all.Length; pass++)
                amount = all[order == Inventory.RemoveOrder.InOrder ? pass : all.Length - 1 - pass]
                    .Remove(item, amount);
            // Done after the loop, so that positions and the span stay valid during it. This drops
            // empty slots of other items too, whereas TakeFromFullest drops only those it has
            // emptied itself.
            if (dropEmptySlots)
                slots.RemoveAll(slot => slot.IsEmpty);
            return amount;
        }

        private long TakeFromFullest(Item item, long amount, bool dropEmptySlots)
        {
            // Stops once even the fullest slot is empty; otherwise kept empty slots would be
            // picked for ever. Taking 8 from slots of 3 and 7 empties the 7, then leaves 2 in the
            // other.
            while (
                amount > 0
                && slots.IndexOfBest(item, static (a, b) => a > b) is var index and >= 0
                && !slots[index].IsEmpty
            )
            {
                amount = CollectionsMarshal.AsSpan(slots)[index].Remove(amount);
                if (dropEmptySlots && slots[index].IsEmpty)
                    slots.RemoveAt(index);
            }
            return amount;
        }

        /// <summary>The item's slot whose amount beats the others', the first of equals; -1 if it has none.</summary>
        private int IndexOfBest(Item item, Func<long, long, bool> beats)
        {
            var best = -1;
            for (var i = 0; i < slots.Count; i++)
            {
                if (slots[i].Holds(item.Id) && (best < 0 || beats(slots[i].Amount, slots[best].Amount)))
                    best = i;
            }
            return best;
        }
    }
}
