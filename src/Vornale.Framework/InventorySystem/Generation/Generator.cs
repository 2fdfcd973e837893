/*
 * Feeds configured item amounts into ResultInventory, one cycle per elapsed interval.
 * StartGeneration, called by WhenEnabled in AlwaysOn mode and otherwise from outside, resets the
 * counters and sets IsGenerating; EachFrame then gathers time and calls RunCycle, which adds
 * entries, counts the cycle and stops at the mode's limit. A one-shot calls RunCycle directly and
 * leaves IsGenerating alone. Without a living inventory and at least one entry, starting does
 * nothing.
 */
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;

namespace Vornale.InventorySystem.Generation;

/// <summary>Puts items into an inventory on a timer. What the inventory refuses is dropped.</summary>
public sealed class Generator : Component
{
    [Authored]
    private ItemSelectionMode itemSelectionMode;

    [Authored]
    private List<ItemAmount> itemsToGenerate = [];

    [Authored]
    private GenerationMode generationMode;

    [Authored]
    private float generationInterval = 1f;

    [Authored]
    private int generationLimit = 10;

    private int currentSequentialIndex;
    private int externalGenerationLimit;
    private float externalGenerationInterval = 1f;
    private float timer;

    /// <summary>Raised once a cycle: after adding all the entries, but before adding a single chosen one.</summary>
    public event Action? OnGenerate;

    /// <summary>How generation starts and ends.</summary>
    public enum GenerationMode
    {
        AlwaysOn,
        Triggered,
        TriggeredWithLimit,
        TriggeredWithExternalLimit,
        OneShot,
    }

    /// <summary>Which entries one cycle adds.</summary>
    public enum ItemSelectionMode
    {
        WillGenerateAll,
        WillGenerateOneRandom,
        WillGenerateSequentially,
    }

    [Authored]
    public Inventory? ResultInventory { get; private set; }

    public IReadOnlyList<ItemAmount> ItemsToGenerate => itemsToGenerate;

    public bool IsGenerating { get; private set; }

    public int CyclesCompleted { get; private set; }

    public GenerationMode Mode => generationMode;

    private bool CanGenerate => ResultInventory.IsAlive && itemsToGenerate.Count > 0;

    /// <summary>
    /// Read after the count has gone up, so a limit of 10 stops right after the tenth cycle. The
    /// other modes run until StopGeneration is called or CanGenerate turns false.
    /// </summary>
    private bool HasReachedLimit =>
        Mode switch
        {
            GenerationMode.TriggeredWithExternalLimit => CyclesCompleted >= externalGenerationLimit,
            GenerationMode.TriggeredWithLimit => CyclesCompleted >= generationLimit,
            _ => false,
        };

    public void SetInventory(Inventory? inventory) => ResultInventory = inventory;

    /// <summary>For <see cref="GenerationMode.TriggeredWithExternalLimit"/>. It starts nothing.</summary>
    public void SetGenerationLimit(int limit, float interval) =>
        (externalGenerationLimit, externalGenerationInterval) = (limit, interval);

    /// <summary>The first cycle comes one interval later, or at once for a one-shot.</summary>
    public void StartGeneration()
    {
        if (!CanGenerate)
            return;

        // A one-shot skips the reset below, so CyclesCompleted keeps growing and the sequential
        // index moves on from one start to the next.
        if (Mode == GenerationMode.OneShot)
            RunCycle();
        else
            (timer, IsGenerating, CyclesCompleted, currentSequentialIndex) = (0f, true, 0, 0);
    }

    public void StopGeneration() => IsGenerating = false;

    protected override void WhenEnabled()
    {
        if (Mode == GenerationMode.AlwaysOn)
            StartGeneration();
    }

    protected override void EachFrame()
    {
        if (!IsGenerating)
            return;

        timer += Time.Delta;
        if (
            timer
            < (Mode == GenerationMode.TriggeredWithExternalLimit ? externalGenerationInterval : generationInterval)
        )
            return;

        // Set to zero rather than reduced by the interval, so overshoot is dropped: with an
        // interval of 1, a frame of 2.5 seconds still yields a single cycle.
        timer = 0f;
        RunCycle();
    }

    private void RunCycle()
    {
        // Checked again on each cycle, because the inventory may have been destroyed or unset
        // since generation started.
        if (!CanGenerate)
        {
            StopGeneration();
            return;
        }

        if (itemSelectionMode == ItemSelectionMode.WillGenerateAll)
        {
            itemsToGenerate.ForEach(Add);
            OnGenerate?.Invoke();
        }
        else if (ChooseEntry() is { Item.IsAlive: true } chosen)
        {
            // The entry is already chosen here, but Add reads ResultInventory afterwards, so a
            // handler that calls SetInventory redirects this very item.
            OnGenerate?.Invoke();
            Add(chosen);
        }

        // Counts cycles, not deliveries: it goes up even if the inventory refused everything or
        // the chosen item was no longer alive.
        CyclesCompleted++;
        if (HasReachedLimit)
            StopGeneration();
    }

    private ItemAmount ChooseEntry()
    {
        if (itemSelectionMode == ItemSelectionMode.WillGenerateOneRandom)
            return itemsToGenerate[Rng.Range(0, itemsToGenerate.Count)];

        var next = itemsToGenerate[currentSequentialIndex];
        // Wraps round, so three entries come as 0, 1, 2, 0. It advances before the caller checks
        // the item, so a dead entry costs one cycle instead of blocking the sequence.
        currentSequentialIndex = (currentSequentialIndex + 1) % itemsToGenerate.Count;
        return next;
    }

    private void Add(ItemAmount entry)
    {
        if (entry.Item.IsAlive)
            ResultInventory?.Add(entry.Item, entry.Amount);
    }
}
