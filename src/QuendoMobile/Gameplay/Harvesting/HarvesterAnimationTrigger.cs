/*
 * Passes swing events on to the harvester as rounds of hits and, while enabled with
 * disableTimedHits set, switches off its timer so that the two do not both strike.
 */
using Vornale.MessageSystem;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Harvesting;

/// <summary>Lets a character's swings time its harvester's hits, through the events of their clips.</summary>
public sealed class HarvesterAnimationTrigger : Component
{
    [Authored]
    private bool disableTimedHits = true;

    [Authored]
    private Harvester? harvester;

    private bool originalTimedHitsValue;

    public int HitCount { get; private set; }

    public void HitFromAnimation()
    {
        if (!harvester.IsAlive)
            this.LogWarning("Cannot hit from animation: ResourceHarvester is missing");
        else if (!harvester.IsHarvesting)
            this.LogVerbose("Cannot hit from animation: not currently harvesting");
        else
        {
            harvester.PerformHit();
            // Counts swings passed on, not sources: a swing that hits three sources adds one.
            HitCount++;
        }
    }

    public void HitFromAnimationEnd() =>
        Messages.Publish<OnHarvestHitAnimationEndMessage>(message => message.Harvester = harvester);

    protected override void WhenEnabled()
    {
        // The right side is read in full before anything is assigned, so the old setting is kept
        // for WhenDisabled to put back.
        if (harvester is not null && disableTimedHits)
            (originalTimedHitsValue, harvester.UseTimedHits) = (harvester.UseTimedHits, false);
    }

    protected override void WhenDisabled()
    {
        if (disableTimedHits)
            harvester?.UseTimedHits = originalTimedHitsValue;
    }
}
