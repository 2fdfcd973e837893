/*
 * Ties a fill bar to a harvestable source and decides when it is seen. WhenStarted subscribes to
 * the source's events and sets the first value; the handlers read the source anew, ease the bar
 * through the base class and show or hide the canvas. Without a source the bar stays hidden, as
 * the base leaves it.
 */
using QuendoMobile.Core;
using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.UI.Interactions;

namespace QuendoMobile.UI.Harvestables;

/// <summary>The health bar over a source.</summary>
[StartOrder(StartOrders.Visuals)]
public sealed class HarvestableSourceHealthUI : AnimatedFillBarUI
{
    [Authored]
    private HarvestableSource? harvestableSource;

    [Authored]
    private bool showOnlyWhenHarvesting = true;

    [Authored]
    private bool hideWhenDepleted = true;

    protected override void WhenStarted()
    {
        // The base hides the canvas and resets the fill, so it must run before the source's values
        // are applied.
        base.WhenStarted();
        if (harvestableSource is not { } source)
            return;

        source.OnInitialized += Refresh;
        source.OnHealthChanged += OnHealthChanged;
        source.OnDepleted += UpdateVisibility;
        source.OnRespawned += Refresh;
        source.OnHarvesterAdded += OnHarvestersChanged;
        source.OnHarvesterRemoved += OnHarvestersChanged;
        SetFillAtOnce(source.HealthPercent);
        UpdateVisibility();
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        if (harvestableSource is not { } source)
            return;

        source.OnInitialized -= Refresh;
        source.OnHealthChanged -= OnHealthChanged;
        source.OnDepleted -= UpdateVisibility;
        source.OnRespawned -= Refresh;
        source.OnHarvesterAdded -= OnHarvestersChanged;
        source.OnHarvesterRemoved -= OnHarvestersChanged;
    }

    /// <summary>
    /// The damage is not needed, as the health is read afresh. The source cannot be null here,
    /// since WhenStarted subscribes only after checking it.
    /// </summary>
    private void OnHealthChanged(long damage) => UpdateFillBar(harvestableSource!.HealthPercent);

    private void OnHarvestersChanged(Harvester harvester) => Refresh();

    private void Refresh()
    {
        UpdateFillBar(harvestableSource!.HealthPercent);
        UpdateVisibility();
    }

    private void UpdateVisibility()
    {
        // Depletion outweighs the rest: with hideWhenDepleted set, a depleted source shows no bar
        // even while it is being harvested.
        var isGone = harvestableSource!.IsDepleted && hideWhenDepleted;
        if (!isGone && (harvestableSource.IsBeingHarvested || !showOnlyWhenHarvesting))
            ShowCanvas();
        else
            HideCanvas();
    }
}
