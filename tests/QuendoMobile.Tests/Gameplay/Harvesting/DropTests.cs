/*
 * Covers what a source pays out when hit and how a dropped item reaches the player. The rule tests
 * hit a bush directly and count sap, whose template delivers instantly. The mover tests use wood,
 * whose drop travels to the player over time, and check when and how often the backpack receives
 * it.
 */
using QuendoMobile.Gameplay.Harvesting.Drops;

namespace QuendoMobile.Tests.Gameplay.Harvesting;

public sealed class DropTests : HarvestTest
{
    [Theory]
    [InlineData(
        "guaranteedRewards: [{ resource: sap }, { resource: 2 sap, healthPercentage: 40 }, { resource: sap, healthPercentage: 0 }]",
        3,
        4
    )]
    [InlineData(
        "perHitChanceRewards: [{ resource: sap, chancePerHit: 100 }, { resource: 9 sap, chancePerHit: 0 }]",
        1,
        2
    )]
    [InlineData("perHitChanceRewards: [{ resource: sap, chancePerHit: 100, shouldOnlyGiveOnce: true }]", 1, 1)]
    [InlineData(
        "randomDropTableRewards: [{ dropsPerHit: 3, dropTable: [{ resource: 9 sap, chanceWeight: 0 }, { resource: sap }] }]",
        0,
        3
    )]
    [InlineData("randomDropTableRewards: [{ dropEveryHit: true, dropTable: [{ resource: sap }] }]", 1, 2)]
    public void Rules_pay_out_and_apply_afresh_after_regrowth(string rules, long afterFirstHit, long afterLastHit)
    {
        // The bush has 10 health, so a hit of 6 leaves 40 percent and a second depletes it. In the
        // first case the plain reward and the 2 sap at 40 percent give 3, then the one at 0
        // percent makes 4. A table without dropEveryHit pays only on depletion, so its three drops
        // give 0, then 3. Entries with no chance or weight would show up as 9 sap.
        var source = SpawnSource("bush", $"  SourceRewardDropper: {{ {rules} }}");
        for (var life = 0; life < 2; life++)
        {
            Assert.Equal(afterFirstHit, SapAfterAHit());
            Assert.Equal(afterLastHit, SapAfterAHit());
            // Emptying the backpack lets the second life expect the same totals, which fails if a
            // rule remembers having paid in the first.
            Backpack.Clear();
            source.ForceRespawn();
        }

        long SapAfterAHit()
        {
            source.ApplyDamage(6, Harvester);
            RunFrames(3);
            return Backpack.GetAmountOf("sap");
        }
    }

    [Fact]
    public void A_drop_follows_the_player_and_is_given_on_arrival()
    {
        var drop = DropWood();
        RunSeconds(1.85f);
        Assert.Equal(0, Backpack.GetAmountOf("wood"));

        // The player moves while the drop is still under way, so it must end near his new place,
        // half a unit above it, and not where he stood.
        Harvester.Transform.Position = new(5f, 0f, 0f);
        RunSeconds(1f);

        Assert.Equal(2, Backpack.GetAmountOf("wood"));
        Assert.InRange(Vector3.Distance(drop.Transform.Position, new(5f, 0.5f, 0f)), 0f, 0.05f);
        Assert.False(drop.IsAlive);
    }

    [Fact]
    public void A_drop_is_handed_over_once_however_often_it_is_asked_for()
    {
        var drop = DropWood();
        drop.MoveToTarget();
        drop.MoveToTarget();
        drop.CollectImmediately();
        drop.CollectImmediately();
        // The wait gives any movement still pending time to end, so a second payment would show as
        // more than 2 wood.
        RunSeconds(3f);

        Assert.Equal(2, Backpack.GetAmountOf("wood"));
    }

    private static DroppedRewardMover DropWood()
    {
        var drop = Item("wood")
            .Template!.Instantiate(Vector3.One, Quaternion.Identity)
            .RequireComponent<DroppedRewardMover>();
        drop.Initialize(Item("wood"), 2, Vector3.Zero);
        return drop;
    }
}
