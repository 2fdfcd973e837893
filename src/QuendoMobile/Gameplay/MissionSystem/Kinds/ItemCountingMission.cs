using Vornale.InventorySystem.Items;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.MissionSystem.Kinds;

/// <summary>A mission that asks for rows of items. Its progress is in units, or in finished rows if the card shows chips.</summary>
public abstract class ItemCountingMission : BaseRuntimeMission
{
    public override int ProgressMaxAmount => Total(Required);

    protected abstract IReadOnlyList<ItemAmount> Rows { get; }

    protected IEnumerable<ItemAmount> ValidRows => Rows.Where(row => row.IsValid);

    public override void Initialize()
    {
        if (Rows.Any(row => row.Item is null))
            VorDebug.LogWarning($"[{GetType().Name}] Skipping a row without an item in mission: {MissionData.Name}");
        base.Initialize();
    }

    public override IReadOnlyList<RequiredItemTrackingData> GetRequiredItemTrackingData() =>
        [.. ValidRows.Select(row => new RequiredItemTrackingData(row, Counted(row)))];

    protected static int Required(ItemAmount row) => int.CreateSaturating(row.Amount);

    /// <summary>How many of the item count towards the mission.</summary>
    protected abstract long CountOf(Item item);

    protected int Counted(ItemAmount row) => (int)Math.Clamp(CountOf(row.Item!), 0, Required(row));

    protected int CalculateCurrentProgress() => Total(Counted);

    protected bool IsTrackedItem(Item? item) => item is not null && Rows.Any(row => row.Item?.Id == item.Id);

    /// <summary>Shares the progress out among the rows, first to last, for a save that has only the one number.</summary>
    protected IEnumerable<(Item Item, int Count)> ShareOutProgress()
    {
        var left = CurrentProgress;
        foreach (var row in ValidRows)
        {
            var count =
                MissionData.TryShowRequiredItemsInPanel && left > 0 ? Required(row) : Math.Min(left, Required(row));
            left -= StepsFor(row, count);
            yield return (row.Item!, count);
        }
    }

    /// <summary>Counted through, not summed by a query: every save of the missions asks each one for its total.</summary>
    private int Total(Func<ItemAmount, int> countOf)
    {
        var (rows, total) = (Rows, 0L);
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].IsValid)
                total += StepsFor(rows[i], countOf(rows[i]));
        }
        return int.CreateSaturating(total);
    }

    private int StepsFor(ItemAmount row, int count) =>
        MissionData.TryShowRequiredItemsInPanel ? count / Required(row) : count;
}
