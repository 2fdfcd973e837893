/*
 * Moves one sender's units from queues into flights and settles each with the receiver.
 * ArcTransaction fills the queues through Enqueue and calls Advance each frame, which sends at
 * most one unit of the front queue and then sets the time for the next. StartItemVisual loads the
 * look and starts the tween, whose callbacks lead to End. Removal from itemQueues or flights comes
 * before crediting or giving back, and this order is what keeps a unit from being settled twice.
 */
using Vornale.Engine.Tweening;
using Vornale.InventorySystem.Items;
using Vornale.Pools;

namespace Vornale.InventorySystem.Transfers.Arcs;

/// <summary>
/// One sender's units on their way to a receiver. Every unit is either queued or in flight, and leaves here exactly
/// once: delivered, or given back.
/// </summary>
internal sealed class ActiveTransfer(Sender sender, Receiver receiver, ArcTransaction transaction)
{
    /// <summary>
    /// A distance between the ends, not a time; below it a unit is credited without flying.
    /// </summary>
    private const float ShortestFlight = 0.01f;

    private readonly List<ItemQueue> itemQueues = [];
    private readonly List<Flight> flights = [];
    private readonly Dictionary<Item, int> itemTypeTransferredCounts = [];
    private int itemsTransferredCount;
    private float nextTransferTime;
    private Action<Item?, long>? onItemTransferred;

    public Sender Sender => sender;

    private bool HasBothEnds => sender.IsAlive && receiver.IsAlive;

    private DynamicSpeedSettings Speed => transaction.DynamicSpeedSettings;

    public long AmountOf(Item item) =>
        (QueueOf(item)?.RemainingAmount ?? 0) + flights.Count(flight => flight.Item.Id == item.Id);

    public void Enqueue(Item item, long amount, Action<Item?, long> onArrival)
    {
        onItemTransferred = onArrival;
        var queue = QueueOf(item);
        if (queue is null)
            itemQueues.Add(queue = new(item));
        queue.RemainingAmount += amount;
    }

    /// <summary>Sends off the next unit if its time has come.</summary>
    /// <returns>False once the transfer is over.</returns>
    public bool Advance()
    {
        if (!HasBothEnds)
        {
            // Without both ends nothing can be delivered, so queued and flying units alike are
            // given back. The loop runs over a copy because End takes flights out of the list.
            GiveBackQueue();
            foreach (var flight in flights.ToArray())
                End(flight, hasLanded: false);
            return false;
        }
        // The wait holds with empty queues too, so the transfer and its counts last at least until
        // then, and items enqueued meanwhile continue at the pace reached.
        if (Time.Now < nextTransferTime)
            return true;
        if (itemQueues is not [var front, ..])
            return flights.Count > 0;

        // A refusal gives back the whole front queue, not one unit. The send time stays as it is,
        // so the next queue is tried on the next call.
        if (receiver.CanReceive(sender.Inventory))
            SendOneOf(front);
        else
            GiveBack(front);
        return true;
    }

    public void GiveBackQueue()
    {
        foreach (var queue in itemQueues.ToArray())
            GiveBack(queue);
    }

    /// <summary>Credits the units in flight and those yet to set off, at once.</summary>
    public void LandAll()
    {
        foreach (var flight in flights.ToArray())
            End(flight, hasLanded: true);
        foreach (var queue in itemQueues.ToArray())
        {
            itemQueues.Remove(queue);
            onItemTransferred?.Invoke(queue.Item, queue.RemainingAmount);
        }
    }

    private ItemQueue? QueueOf(Item item) => itemQueues.Find(queue => queue.Item.Id == item.Id);

    private int UnitsSent(Item item) =>
        Speed.PerItemTypeRamping ? itemTypeTransferredCounts.GetValueOrDefault(item) : itemsTransferredCount;

    private void GiveBack(ItemQueue queue)
    {
        if (itemQueues.Remove(queue))
            receiver.GiveBack(sender, queue.Item, queue.RemainingAmount);
    }

    private void SendOneOf(ItemQueue queue)
    {
        if (--queue.RemainingAmount <= 0)
            itemQueues.Remove(queue);
        // An async method runs on the spot up to its first wait, so the unit is in flights before
        // control returns and AmountOf does not miss it.
        StartItemVisual(new(queue.Item)).Forget(transaction);
        nextTransferTime = Time.Now + Speed.Delay(transaction.DelayBetweenItems, UnitsSent(queue.Item));
    }

    private async Task StartItemVisual(Flight flight)
    {
        // It counts as flying from here on, even while its look is loading.
        flights.Add(flight);
        var item = flight.Item;
        var template = await item.GetTemplateAsync();
        // It may have been landed, or given back, while its look was loading.
        if (!flights.Contains(flight))
            return;
        if (!HasBothEnds)
        {
            End(flight, hasLanded: false);
            return;
        }

        var settings = transaction.SettingsFor(item);
        // Read before the counts go up, so a transfer's first unit sees 0 and with the default
        // curve flies for the usual duration.
        var seconds = Speed.Duration(settings.Duration, UnitsSent(item));
        itemsTransferredCount++;
        itemTypeTransferredCounts[item] = itemTypeTransferredCounts.GetValueOrDefault(item) + 1;

        var (start, end) = (sender.TransferPosition, receiver.TransferPosition);
        if (template is null || Vector3.Distance(start, end) < ShortestFlight)
        {
            End(flight, hasLanded: true);
            return;
        }

        flight.Visual = template.PoolInstantiate(start, Quaternion.Identity);
        flight.Tween = Fly(flight.Visual.Transform, end, settings, seconds)
            .OnCompleted(() => End(flight, hasLanded: true))
            .OnStopped(() => End(flight, hasLanded: false));
    }

    private static Tween Fly(Transform visual, Vector3 end, ArcSettings settings, float seconds)
    {
        var start = visual.Position;
        // From (0, 0, 0) to (4, 0, 0) with a height of 1.5, the top is (2, 1.5, 0).
        var top = (start + end) / 2f + Vector3.Up * settings.Height;
        var tween = visual
            .TweenAlong([start, top, end], seconds, settings.ObjectLookAtPath)
            .WithEase(settings.EaseType);
        return settings is { ObjectLookAtPath: false, ObjectLookAtTarget: true }
            ? tween.OnUpdated(() => visual.LookAt(end with { Y = visual.Position.Y }))
            : tween;
    }

    private void End(Flight flight, bool hasLanded)
    {
        // Landing, stopping and the loss of an end can all lead here; the first call takes the
        // flight out, and later ones, such as from a stop callback set off by Kill, do nothing.
        if (!flights.Remove(flight))
            return;

        flight.Tween?.Kill();
        flight.Visual.PoolDestroy();
        if (hasLanded)
            onItemTransferred?.Invoke(flight.Item, 1);
        else
            receiver.GiveBack(sender, flight.Item, 1);
    }

    /// <summary>The units of one item that have yet to set off.</summary>
    private sealed class ItemQueue(Item item)
    {
        public Item Item => item;

        public long RemainingAmount { get; set; }
    }

    /// <summary>One unit on its way.</summary>
    private sealed class Flight(Item item)
    {
        public Item Item => item;

        public SceneObject? Visual { get; set; }

        public Tween? Tween { get; set; }
    }
}
