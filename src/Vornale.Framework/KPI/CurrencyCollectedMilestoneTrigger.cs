/*
 * Turns a running total into analytics events by band: the formatter names the band, a persistent
 * flag made of the event code and that name is checked and then stored, and the parameters go out
 * through the base trigger. OnCurrencyCollected sets the name before the total is judged, because
 * TriggerMilestone reads it.
 */
namespace Vornale.KPI;

/// <summary>Reports the first time ever that a collected total lands in each band of its formatter.</summary>
public sealed class CurrencyCollectedMilestoneTrigger : KPITrigger
{
    [Authored]
    private MilestoneFormatter? formatter;

    public new string Name { get; private set; } = "";

    public string CurrencyCollectedMilestone { get; private set; } = "";

    public MilestoneFormatter? Formatter => formatter;

    public void OnCurrencyCollected(string resource, long coins)
    {
        Name = resource;
        UpdateMilestone(coins);
    }

    public void UpdateMilestone(long coins)
    {
        var value = (float)coins;
        // A total below every limit has no band to report, so it stops before a flag is made.
        if (formatter is null || !formatter.HasReachedMilestone(value))
            return;

        var band = formatter.Format(value);
        var flag = Code + ":" + band;
        if (HasFlag(flag, isPersistent: true))
            return;

        SetFlag(flag, isPersistent: true);
        CurrencyCollectedMilestone = band;
        TriggerMilestone();
    }

    public void TriggerMilestone()
    {
        GenericParams = new()
        {
            ["currency_name"] = Name,
            ["currency_collected_milestone"] = CurrencyCollectedMilestone,
        };
        Trigger();
    }
}
