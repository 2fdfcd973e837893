/*
 * Checks what a player sees of a harvestable source: which look is active, the flash on a hit, the
 * random size and turn, and the obstacle that goes with the look. Most tests spawn a bush or an
 * oak with the Visuals fragment, act on the source, let time run and compare the short text that
 * Shown builds. The bush has one look and the oak two, which decides what several tests expect.
 */
using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.Gameplay.Harvesting.Visuals;
using Vornale.Engine.Navigation;
using Vornale.Engine.Rendering;

namespace QuendoMobile.Tests.Gameplay.Harvesting;

public sealed class SourceVisualTests : HarvestTest
{
    /// <summary>
    /// The component lines are indented by two spaces to fall under the source's components, while
    /// children starts at the margin and so belongs to the object itself. The name Looks must match
    /// visualParent, animationTarget and the lookups in the tests.
    /// </summary>
    private const string Visuals = """
          NavigationObstacle:
          QuendoSaveHarvestable: { harvestableSource: ., saveUniqueId: stump }
          SourceVisualController: { harvestableSource: ., visualParent: Looks, navMeshObstacle: . }
          SourceVisualAnimations: { harvestableSource: ., visualController: ., animationTarget: Looks }
          RandomSizeAndRotationForHarvestables: { sizeRange: 2, rotationAxis: [X, Z], rotationRange: 30 }
        children: [{ name: Looks }]
        """;

    [Fact]
    public void The_look_follows_the_health_and_goes_with_the_obstacle_after_a_delay()
    {
        var oak = SpawnSource("oak", Visuals);
        // After 4 damage the second look shows, and after 5 the first. The last hit makes 10 and
        // depletes the oak, yet look and obstacle stay for about a second: still there at 0.9,
        // gone at 1.1.
        oak.ApplyDamage(4, Harvester);
        Assert.Equal("- look, obstacle", Shown(oak));
        oak.ApplyDamage(1, Harvester);
        Assert.Equal("look -, obstacle", Shown(oak));

        oak.ApplyDamage(5, Harvester);
        RunSeconds(0.9f);
        Assert.Equal("look -, obstacle", Shown(oak));
        RunSeconds(0.2f);
        Assert.Equal("- -, clear", Shown(oak));
    }

    [Fact]
    public void A_respawn_cancels_the_delayed_hide()
    {
        var bush = SpawnSource("bush", Visuals);
        bush.ForceDeplete();
        // The respawn comes halfway through the delay of about a second. The following second
        // passes the moment at which the hide was due, so a hide left pending would show up in the
        // text.
        RunSeconds(0.5f);
        bush.ForceRespawn();
        RunSeconds(1f);

        Assert.Equal("look, obstacle", Shown(bush));
    }

    [Theory]
    [InlineData("bush", "-, clear")]
    [InlineData("oak", "- -, clear")]
    public void A_source_loaded_as_a_stump_shows_nothing_from_the_start(string item, string shown)
    {
        // The id must equal saveUniqueId in Visuals, and the entry must exist before the source is
        // spawned. No time is run afterwards, so the delayed hide of a fresh depletion would not
        // pass.
        SaveData.HarvestablesData.Add(new("", "stump", true, 0f));

        Assert.Equal(shown, Shown(SpawnSource(item, Visuals)));
    }

    [Fact]
    public void Quick_hits_prolong_the_flash_and_leave_the_scale_as_it_was()
    {
        var bush = SpawnSource("bush", Visuals);
        var overrides = bush.GetComponentInChildren<MeshRenderer>()!.Overrides;
        // A missed hit flashes without taking health. The last of eight hits is 0.45 seconds old
        // at the first check and 0.65 at the second, while the first hit is already 0.8 old when
        // the flash must still be on.
        for (var i = 0; i < 8; i++)
        {
            bush.NotifyMissedHit();
            RunSeconds(0.05f);
        }

        RunSeconds(0.4f);
        Assert.Equal(1f, overrides.GetFloat(ShaderProperty.UseAdditiveColor));
        RunSeconds(0.2f);
        Assert.Equal(0f, overrides.GetFloat(ShaderProperty.UseAdditiveColor));
        Assert.Equal(Vector3.One, bush.Transform.Find("Looks")!.LocalScale);
    }

    [Fact]
    public void Randomizing_turns_only_the_chosen_axes_and_skips_sources_without_a_single_look()
    {
        // Single numbers as ranges give results that can be checked exactly: scale 2, and 30
        // degrees about X and Z with Y left at 0. The oak has two looks, so it keeps its scale.
        var (bush, oak) = (SpawnSource("bush", Visuals), SpawnSource("oak", Visuals));
        foreach (var source in new[] { bush, oak })
            source.RequireComponent<RandomSizeAndRotationForHarvestables>().ApplyRandomSizeAndRotation();

        Assert.Equal(new Vector3(2f), Looks(bush)[0].LocalScale);
        Assert.InRange(Vector3.Distance(new(30f, 0f, 30f), Looks(bush)[0].LocalAngles), 0f, 0.01f);
        Assert.Equal(Vector3.One, Looks(oak)[1].LocalScale);
    }

    [Theory]
    [InlineData("null", "Cannot initialize visual states: Source is null on ")]
    [InlineData("bush", "No visual states defined for source ")]
    public void Asking_for_states_that_are_not_there_warns(string item, string warning)
    {
        // The item text "null" leaves the source without an item, while the bush has an item but
        // no states; each case has its own warning. The task is not awaited, so the outcome is
        // read from the log.
        SpawnSource(item, Visuals).RequireComponent<SourceVisualController>().SpawnVisualStates().Forget();

        ExpectWarning(warning);
    }

    private static Transform[] Looks(HarvestableSource source) => source.Transform.Find("Looks")!.Children.ToArray();

    /// <summary>
    /// Writes one word per look in child order, then the obstacle's state. "- look, obstacle" means
    /// that the second of two looks is active and the obstacle still blocks the way.
    /// </summary>
    private static string Shown(HarvestableSource source) =>
        string.Join(' ', Looks(source).Select(look => look.SceneObject.IsActive ? "look" : "-"))
        + (source.RequireComponent<NavigationObstacle>().Enabled ? ", obstacle" : ", clear");
}
