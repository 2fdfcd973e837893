/*
 * Checks how a Harvester picks its tool and targets, when it retries or stops, and who times its
 * hits. Sources spawned with InReach have a collider and are found by the player's detector at the
 * origin. Those without one are started by calling StartHarvesting. Outcomes are read from
 * recorded messages, the active targets and the source's health.
 */
using QuendoMobile.Gameplay.Harvesting;

namespace QuendoMobile.Tests.Gameplay.Harvesting;

public sealed class HarvesterTests : HarvestTest
{
    /// <summary>
    /// With the player's radius of 1 this gives contact up to 1.5 units between centres.
    /// </summary>
    private const string InReach = "  SphereCollider: { radius: 0.5 }";

    [Theory]
    [InlineData("bush", "axe", "1 by hand", "")]
    [InlineData("oak", "axe", "2 by axe", "")]
    [InlineData("oak", "lucky-axe", "4 by lucky-axe", "")]
    [InlineData("pine", "axe", "0 by axe", "WrongToolOfType Axe")]
    [InlineData("oak", "pickaxe", "", "Missing Axe")]
    public void The_tool_decides_the_hit(string source, string tool, string hit, string complaint)
    {
        var hits = Record<OnHarvestHitMessage, string>(m => $"{m.Damage} by {m.ToolUsed?.Id ?? "hand"}");
        var complaints = Record<OnMissingToolMessage, string>(m => $"{m.Kind} {string.Join(',', m.RequiredToolTypes)}");
        Backpack.Add(Item(tool), 1);

        SpawnSource(source, InReach);
        RunSeconds(0.4f);

        // Comparing the joined text also checks the count, as a second hit within 0.4 seconds
        // would add an entry. A bush is hit by hand although an axe is carried, and the
        // lucky-axe's 3 becomes 4 through its critical hit. The pine still reports a hit of 0 for
        // the wrong axe, while an oak without any axe reports none. Its two accepted tools share a
        // type, which is named once.
        Assert.Equal(hit, string.Join(';', hits));
        Assert.Equal(complaint, string.Join(';', complaints));
        Assert.Equal(complaint == "", Harvester.IsHarvesting);
    }

    [Fact]
    public void A_source_that_lacked_a_tool_is_retried_only_on_a_new_approach()
    {
        SpawnSource("oak", InReach);
        RunSeconds(0.2f);
        Backpack.Add(Item("axe"), 1);
        RunSeconds(0.2f);
        // Getting the axe is not enough while the player stays in contact with the oak.
        Assert.False(Harvester.IsHarvesting);

        // At 9 units he is well outside the reach of 1.5, so coming back counts as a new approach.
        Harvester.Transform.Position = new(9f, 0f, 0f);
        RunSeconds(0.2f);
        Harvester.Transform.Position = Vector3.Zero;
        RunSeconds(0.2f);
        Assert.True(Harvester.IsHarvesting);
    }

    [Fact]
    public void Sources_for_another_tool_wait_their_turn()
    {
        Backpack.Add(Item("axe"), 1);
        Backpack.Add(Item("pickaxe"), 1);
        var oak = SpawnSource("oak", InReach);
        RunSeconds(0.1f);
        var (rock, secondOak) = (SpawnSource("rock", InReach), SpawnSource("oak", InReach));
        RunSeconds(0.1f);
        // The rock was spawned before the second oak but needs the pickaxe, so the oak joins the
        // running axe harvest ahead of it.
        Assert.Equal([oak, secondOak], Harvester.ActiveTargets);

        RunUntil(() => secondOak.IsDepleted);
        RunSeconds(0.1f);
        Assert.Equal([rock], Harvester.ActiveTargets);
    }

    [Fact]
    public void A_destroyed_target_ends_the_harvest_and_says_which_tool_was_used()
    {
        var stops = Record<OnHarvestStoppedMessage, string?>(message => message.ToolUsed?.Id);
        Backpack.Add(Item("axe"), 1);
        // Without a collider the oak is not picked up by the detector, so the start below is the
        // only one.
        var oak = SpawnSource("oak");
        Assert.True(Harvester.StartHarvesting(oak));

        oak.SceneObject.Destroy();
        RunFrames(2);

        Assert.False(Harvester.IsHarvesting);
        // The tool must still be known when the stop is announced, though the target is already
        // gone.
        Assert.Equal(["axe"], stops);
    }

    [Fact]
    public void An_animation_trigger_takes_over_the_timing_while_it_is_enabled()
    {
        var bush = SpawnSource("bush");
        // This second harvester has no inventory and hits by hand for 1. The bush has no collider,
        // so the player from the base class does not join in and spoil the count.
        var character = Spawn(
            "components: { Harvester: { preventHarvestWhileMoving: false }, HarvesterAnimationTrigger: { harvester: . } }"
        );
        var trigger = character.RequireComponent<HarvesterAnimationTrigger>();
        character.RequireComponent<Harvester>().StartHarvesting(bush);

        RunSeconds(2f);
        trigger.HitFromAnimation();
        trigger.HitFromAnimation();
        // Only the two hits called for count, 10 - 2 = 8; the two seconds before them brought none
        // from the timer.
        Assert.Equal(8f, bush.CurrentHealth);

        // Disabling the trigger hands timing back to the harvester, whose timer lands two hits in
        // 0.7 seconds.
        trigger.Enabled = false;
        RunSeconds(0.7f);
        Assert.Equal(6f, bush.CurrentHealth);
    }
}
