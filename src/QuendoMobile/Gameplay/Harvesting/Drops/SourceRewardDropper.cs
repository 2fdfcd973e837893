/*
 * Drops rewards whenever the source beside it reports a change of health. Each change goes through
 * the guaranteed rules, then the chance rules, then the tables. What they release goes through
 * Drop, which waits for the item's template, places a copy at a landing point and starts its
 * DroppedRewardMover. Flags on the rules remember what has been released, and the source's respawn
 * clears them.
 */
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Rendering;
using Vornale.InventorySystem.Items;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Harvesting.Drops;

/// <summary>Pays out for the source beside it while it is being hit: by health, by chance and from weighted tables.</summary>
public sealed class SourceRewardDropper : Component, IHasGuides
{
    [Authored]
    private List<GuaranteedRewardDrop> guaranteedRewards = [];

    [Authored]
    private List<PerHitChanceReward> perHitChanceRewards = [];

    [Authored]
    private List<RandomDropTableReward> randomDropTableRewards = [];

    /// <summary>Turned towards the player before each drop, so that the points under it lie on that side.</summary>
    [Authored]
    private Transform? spawnPointsParent;

    [Authored]
    private Transform?[] spawnPoints = [];

    [Authored]
    private Vector2 randomOffsetRange = new(-0.5f, 0.5f);

    [Authored]
    private float spawnHeight = 0.5f;

    /// <summary>
    /// Gathered once in WhenCreated from the items of all three kinds of rule; it stays empty if
    /// there is no HarvestableSource.
    /// </summary>
    private HashSet<string> droppableItemIds = [];
    private HarvestableSource? harvestableSource;

    /// <summary>Since the source last grew back.</summary>
    public int TotalRewardsDropped { get; private set; }

    public bool HasItemAsDroppable(Item? item) => item is not null && droppableItemIds.Contains(item.Id);

    /// <summary>
    /// Drops without checking health or touching HasSpawned, so a reward tested here can still be
    /// released by a later hit.
    /// </summary>
    public void TestGuaranteedRewards() => guaranteedRewards.ForEach(DropGuaranteed);

    public void TestPerHitChanceRewards() => perHitChanceRewards.ForEach(DropByChance);

    public void TestDropTableRewards() => randomDropTableRewards.ForEach(DropFromTable);

    void IHasGuides.DrawGuides(Guides guides)
    {
        foreach (var point in spawnPoints.OfType<Transform>())
            guides.Sphere(new(0f, 1f, 0f, 1f), point.Position, radius: 0.2f);
    }

    protected override void WhenCreated()
    {
        if (!TryGetComponent(out harvestableSource))
        {
            this.LogError($"SourceRewardDropper on {Name} requires a HarvestableSource component!");
            return;
        }

        harvestableSource.OnHealthChanged += OnHealthChanged;
        harvestableSource.OnRespawned += RenewRules;
        ItemAmount[] rewards =
        [
            .. guaranteedRewards.Select(rule => rule.Resource),
            .. perHitChanceRewards.Select(rule => rule.Resource),
            .. randomDropTableRewards.SelectMany(table => table.DropTable).Select(entry => entry.Resource),
        ];
        droppableItemIds = [.. rewards.Select(reward => reward.Item?.Id).OfType<string>()];
    }

    protected override void WhenDestroyed()
    {
        harvestableSource?.OnHealthChanged -= OnHealthChanged;
        harvestableSource?.OnRespawned -= RenewRules;
    }

    private void OnHealthChanged(long damage)
    {
        ReleaseGuaranteedRewards(harvestableSource!.WholeHealthPercent);
        RollChanceRewards();
        // Reaching zero health is what makes a hit the last one for the tables.
        DrawFromTables(isLastHit: harvestableSource.HealthPercent <= 0f);
    }

    private void ReleaseGuaranteedRewards(int healthPercent)
    {
        foreach (var rule in guaranteedRewards)
        {
            // A rule is due at or below its percentage: one set to 50 is released at 50 or 40, but
            // not at 51. One heavy hit from 100 to 20 releases the rules for 75, 50 and 25
            // together.
            if (rule.HasSpawned || rule.HealthPercentage < healthPercent)
                continue;

            DropGuaranteed(rule);
            rule.HasSpawned = true;
        }
    }

    private void RollChanceRewards()
    {
        foreach (var rule in perHitChanceRewards)
        {
            // HasSpawned is set after any drop, but it only blocks rules marked
            // ShouldOnlyGiveOnce.
            var isSpent = rule is { Resource.Item: null } or { HasSpawned: true, ShouldOnlyGiveOnce: true };
            // With a chance of 10, a roll of 7 drops the reward and a roll of 42 does not.
            if (isSpent || Rng.Range(0f, 100f) > rule.ChancePerHit)
                continue;

            DropByChance(rule);
            rule.HasSpawned = true;
        }
    }

    private void DrawFromTables(bool isLastHit)
    {
        // Tables without entries are left out, so Pick does not log its warning for them on each
        // hit.
        foreach (var table in randomDropTableRewards.Where(table => table.DropTable.Count > 0))
        {
            if (table.DropEveryHit)
                DropFromTable(table);
            else if (isLastHit && !table.HasDroppedOnDepletion)
            {
                // Keeps a further health change at zero from drawing again before the source grows
                // back.
                table.HasDroppedOnDepletion = true;
                DropFromTable(table);
            }
        }
    }

    private void RenewRules()
    {
        TotalRewardsDropped = 0;
        guaranteedRewards.ForEach(rule => rule.HasSpawned = false);
        perHitChanceRewards.ForEach(rule => rule.HasSpawned = false);
        randomDropTableRewards.ForEach(table => table.HasDroppedOnDepletion = false);
    }

    private void DropGuaranteed(GuaranteedRewardDrop rule) =>
        Drop(rule.Resource, arcsFromSource: true, $"at {harvestableSource?.HealthPercent * 100f:F1}% health")
            .Forget(this);

    private void DropByChance(PerHitChanceReward rule) =>
        Drop(rule.Resource, arcsFromSource: false, "(per-hit chance drop)").Forget(this);

    private void DropFromTable(RandomDropTableReward table)
    {
        // Each round is a separate draw that removes nothing from the table, so one hit can give
        // the same entry twice.
        for (var i = 0; i < table.DropsPerHit; i++)
        {
            if (table.Pick() is { } entry)
                Drop(entry.Resource, arcsFromSource: false, "(drop table reward)").Forget(this);
        }
    }

    private async Task Drop(ItemAmount reward, bool arcsFromSource, string reason)
    {
        if (reward.Item is not { } item)
            return;

        // Chosen before the wait, so the landing side reflects where the player stood at the hit,
        // not when the template arrived.
        var landing = ChooseLandingPoint();
        if (await item.GetTemplateAsync() is not { } template)
        {
            this.LogWarning($"No template available for resource {item.Alias}");
            return;
        }
        // This component may have been destroyed during the wait.
        if (!this.IsAlive)
            return;

        var mover = template.Instantiate(landing, Quaternion.Identity).GetComponent<DroppedRewardMover>();
        // Guaranteed rewards arc out of the source; the others start and land at the same point,
        // so they only hop.
        mover?.Initialize(item, reward.Amount, arcsFromSource ? Transform.Position : landing);
        // Counts drops, not items: a reward of 5 adds 1.
        TotalRewardsDropped++;
        this.LogVerbose($"Dropped {reward.Amount}x {item.Alias} {reason}");
    }

    private Vector3 ChooseLandingPoint()
    {
        // The parent must turn before a point is read below, since the points under it turn with
        // it. Without a player it keeps its last rotation.
        if (PlayerFinder.PlayerTransform is { } player)
            spawnPointsParent?.Rotation = Quaternion.LookAlong(player.Position - spawnPointsParent.Position);

        var point = spawnPoints.Length > 0 ? spawnPoints[Rng.Range(0, spawnPoints.Length)] : null;
        // With no points, or an empty slot drawn, the reward lands around this object. By default
        // it is shifted by up to 0.5 either way on X and Z and raised by 0.5.
        return (point ?? Transform).Position + new Vector3(RandomOffset(), spawnHeight, RandomOffset());
    }

    private float RandomOffset() => Rng.Range(randomOffsetRange.X, randomOffsetRange.Y);
}
