/*
 * Spawns harvestable sources and a source group, then drives them by damage, forced calls and
 * elapsed time. Results are read back from their events, from their properties and from the
 * harvestable entries in the save data. Saved ties a source to the entry "stump", which the
 * regrowth and restart tests share, so a source spawned again under that id picks up what the
 * earlier one left.
 */
using QuendoMobile.Gameplay.Harvesting;
using Vornale.InventorySystem.Items;

namespace QuendoMobile.Tests.Gameplay.Harvesting;

public sealed class SourceTests : HarvestTest
{
    /// <summary>
    /// Both lines keep two leading spaces, which places them under the spawned source's components.
    /// </summary>
    private const string Saved = """
          SourceRespawner: { respawnTime: 5 }
          QuendoSaveHarvestable: { harvestableSource: ., saveUniqueId: stump }
        """;

    [Fact]
    public void Only_a_harvesters_depletion_is_a_first_time()
    {
        var source = SpawnSource("bush");
        var events = new List<string>();
        // The damage is logged as dealt and not capped: a hit of 25 on a bush with 10 health reads
        // "25 to 0".
        source.OnHealthChanged += damage => events.Add($"{damage} to {source.CurrentHealth}");
        source.OnDepleted += () => events.Add("depleted");
        source.OnDepletedFirstTime += () => events.Add("first");

        // Damage of -1 raises nothing, and neither does the third hit, because the source is
        // already depleted by then. ForceDeplete raises "depleted" without "first" and without a
        // health change, so the health stays at the 10 that the respawn gave back.
        source.ApplyDamage(-1, Harvester);
        source.ApplyDamage(25, Harvester);
        source.ApplyDamage(1, Harvester);
        source.ForceRespawn();
        source.ForceDeplete();

        Assert.Equal(["25 to 0", "depleted", "first", "depleted"], events);
        Assert.Equal(10f, source.CurrentHealth);
    }

    [Fact]
    public void A_group_counts_each_member_once_and_stays_full_while_all_are_depleted()
    {
        var group = Spawn(
                """
                components: { HarvestableSourceGroup: }
                children: [{ name: A, components: { HarvestableSource: } }, { name: B, components: { HarvestableSource: } }]
                """
            )
            .RequireComponent<HarvestableSourceGroup>();
        RunFrames();
        var raised = new List<bool>();
        // Notes at the moment of raising whether the depletion was a restored one, so the list
        // shows both how often the event came and why.
        group.OnAllResourcesDepleted += () => raised.Add(group.IsDepletionRestored);

        // A is depleted twice while B stands. Counting depletions would reach two and raise the
        // event here; counting members leaves it at one of two.
        group.Sources[0].ForceDeplete();
        group.Sources[0].ForceRespawn();
        group.Sources[0].ForceDeplete();
        Assert.Empty(raised);
        group.Sources[1].ForceDeplete();
        Assert.True(group.IsFullyDepleted);

        foreach (var source in group.Sources)
            source.ForceRespawn();
        Assert.False(group.IsFullyDepleted);
        foreach (var source in group.Sources)
            source.RestoreDepletion();
        Assert.Equal([false, true], raised);
    }

    [Fact]
    public void Regrowth_pauses_while_the_source_is_inactive()
    {
        // The respawn time is 5 seconds. 3 active seconds and 1.8 more make 4.8, still depleted,
        // and another 0.4 makes 5.2. The 10 inactive seconds must not count, or the source would
        // be back at the first check.
        var source = SpawnSource("bush", Saved);
        source.ForceDeplete();
        RunSeconds(3f);
        source.SceneObject.SetActive(false);
        RunSeconds(10f);
        source.SceneObject.SetActive(true);

        RunSeconds(1.8f);
        Assert.True(source.IsDepleted);
        RunSeconds(0.4f);
        Assert.False(source.IsDepleted);
        Assert.False(SaveData.HarvestablesData.Single().IsDepleted);
    }

    [Fact]
    public void A_restored_depletion_says_so_and_waits_its_saved_time()
    {
        SpawnSource("bush", Saved).ApplyDamage(10, Harvester);
        Restart();
        // The entry is changed before the source is spawned again, since that is when it is taken
        // up. 12 is longer than the configured 5, so a source still depleted after 11.5 seconds
        // must be using the saved time.
        SaveData.HarvestablesData.Single().RespawnTimeRemaining = 12f;
        var restored = Record<OnSourceDepletedMessage, bool>(message => message.IsRestored);

        var source = SpawnSource("bush", Saved);
        RunSeconds(11.5f);
        Assert.True(source.IsDepleted);
        RunSeconds(1f);
        source.ApplyDamage(10, Harvester);

        Assert.Equal([true, false], restored);
    }

    [Fact]
    public void The_nearest_source_is_the_first_of_its_kind_that_still_stands()
    {
        // The two standing oaks are equally far away, at 3 and -3, so the one spawned earlier has
        // to win. The third oak is depleted and the bush is of another kind, and both must be
        // passed over.
        var (gone, first) = (SpawnSource("oak"), SpawnSource("oak", "position: [3, 0, 0]"));
        SpawnSource("oak", "position: [-3, 0, 0]");
        SpawnSource("bush");
        var giver = SpawnSource(
            "pine",
            "  SourceRewardDropper: { perHitChanceRewards: [{ resource: sap }] }\nposition: [9, 0, 0]"
        );
        gone.ForceDeplete();

        Assert.Same(first, HarvestableSourceRuntimeList.FindClosestSourceOfType(Vector3.Zero, (Source)Item("oak")));
        Assert.Same(giver, HarvestableSourceRuntimeList.FindClosestSourceWithItem(Vector3.Zero, Item("sap")));
        Assert.Null(HarvestableSourceRuntimeList.FindClosestSourceWithItem(Vector3.Zero, Item("wood")));
    }
}
