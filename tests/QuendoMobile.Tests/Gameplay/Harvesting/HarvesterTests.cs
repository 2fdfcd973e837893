using QuendoMobile.Gameplay.Harvesting;

namespace QuendoMobile.Tests.Gameplay.Harvesting;

public sealed class HarvesterTests : HarvestTest
{
    private const string InReach = "  SphereCollider: { radius: 0.5 }";

    [Theory]
    [InlineData("bush", "axe", "1 by hand", "")]
    [InlineData("oak", "axe", "2 by axe", "")]
    [InlineData("oak", "lucky-axe", "4 by lucky-axe", "")]
    [InlineData("pine", "axe", "0 by axe", "WrongToolOfType Axe")]
    [InlineData("oak", "pickaxe", "", "Missing Axe")]
    public void TheToolDecidesTheHit(string source, string tool, string hit, string complaint)
    {
        var hits = Record<OnHarvestHitMessage, string>(m => $"{m.Damage} by {m.ToolUsed?.Id ?? "hand"}");
        var complaints = Record<OnMissingToolMessage, string>(m => $"{m.Kind} {string.Join(',', m.RequiredToolTypes)}");
        Backpack.Add(Item(tool), 1);

        SpawnSource(source, InReach);
        RunSeconds(0.4f);

        Assert.Equal(hit, string.Join(';', hits));
        Assert.Equal(complaint, string.Join(';', complaints));
        Assert.Equal(complaint == "", Harvester.IsHarvesting);
    }

    [Fact]
    public void ASourceThatLackedAToolIsRetriedOnlyOnANewApproach()
    {
        SpawnSource("oak", InReach);
        RunSeconds(0.2f);
        Backpack.Add(Item("axe"), 1);
        RunSeconds(0.2f);
        Assert.False(Harvester.IsHarvesting);

        Harvester.Transform.Position = new(9f, 0f, 0f);
        RunSeconds(0.2f);
        Harvester.Transform.Position = Vector3.Zero;
        RunSeconds(0.2f);
        Assert.True(Harvester.IsHarvesting);
    }

    [Fact]
    public void SourcesForAnotherToolWaitTheirTurn()
    {
        Backpack.Add(Item("axe"), 1);
        Backpack.Add(Item("pickaxe"), 1);
        var oak = SpawnSource("oak", InReach);
        RunSeconds(0.1f);
        var (rock, secondOak) = (SpawnSource("rock", InReach), SpawnSource("oak", InReach));
        RunSeconds(0.1f);
        Assert.Equal([oak, secondOak], Harvester.ActiveTargets);

        RunUntil(() => secondOak.IsDepleted);
        RunSeconds(0.1f);
        Assert.Equal([rock], Harvester.ActiveTargets);
    }

    [Fact]
    public void ADestroyedTargetEndsTheHarvestAndSaysWhichToolWasUsed()
    {
        var stops = Record<OnHarvestStoppedMessage, string?>(message => message.ToolUsed?.Id);
        Backpack.Add(Item("axe"), 1);
        var oak = SpawnSource("oak");
        Assert.True(Harvester.StartHarvesting(oak));

        oak.SceneObject.Destroy();
        RunFrames(2);

        Assert.False(Harvester.IsHarvesting);
        Assert.Equal(["axe"], stops);
    }

    [Fact]
    public void AnAnimationTriggerTakesOverTheTimingWhileItIsEnabled()
    {
        var bush = SpawnSource("bush");
        var character = Spawn(
            "components: { Harvester: { preventHarvestWhileMoving: false }, HarvesterAnimationTrigger: { harvester: . } }"
        );
        var trigger = character.RequireComponent<HarvesterAnimationTrigger>();
        character.RequireComponent<Harvester>().StartHarvesting(bush);

        RunSeconds(2f);
        trigger.HitFromAnimation();
        trigger.HitFromAnimation();
        Assert.Equal(8f, bush.CurrentHealth);

        trigger.Enabled = false;
        RunSeconds(0.7f);
        Assert.Equal(6f, bush.CurrentHealth);
    }
}
