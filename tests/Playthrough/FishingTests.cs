using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Quendo.Dev.Bot.Watching;
using QuendoMobile.Gameplay.Animals.Species.Schools;
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.Puddle;
using Vornale.Engine.Animation;
using Vornale.Engine.Navigation;
using Vornale.MessageSystem;

namespace Playthrough;

/// <summary>The schools and the blight as they lie in the sea, fished and cleaned from the boat by real input.</summary>
public sealed class FishingTests
{
    private static readonly string[] CoveBlight = ["Cove Blight West", "Cove Blight East"];
    private static readonly string[] HeadlandBlight = ["Headland Blight 1", "Headland Blight 2", "Headland Blight 3"];

    [Fact]
    public void The_sea_s_story_leads_out_to_fish_and_clean_and_over_to_the_islet_and_leaves_the_boat_on_three_lines()
    {
        using var bot = GameBot.StartAt(StoryPoint.Finished);
        bot.WaitForStories();
        bot.Expect(bot.Mission?.Id == "sea-rod", "the sea's story to begin");
        var hearts = bot.AmountOf("heart-blue");

        bot.PlayThrough(SeaAudit.Story);
        bot.ExpectSeaStoryOver(hearts);

        // The lagoon's school is no errand of the story's, but its blight was, and it swims again.
        var lagoon = bot.School("Headland Sardines").Transform.Position;
        bot.GoAfloatFor(lagoon, approach: place => bot.WalkTo(place));
        bot.FishAt("Headland Sardines", "sardine");
        bot.LandAtHarbour();
    }

    [Fact]
    public void The_boat_fishes_every_kind_of_school_once_the_blight_that_keeps_it_away_is_clean()
    {
        using var bot = GameBot.StartAt(StoryPoint.Finished);
        // Marisol's cane rod, from her own hands.
        bot.PlayUntil("sea-sardines");
        bot.Expect(bot.AmountOf("cane-rod") == 1, "the cane rod from Marisol");
        bot.Expect(bot.School("Strait Sardines").SceneObject.IsActive, "the strait's school to swim");
        bot.Expect(!bot.School("Cove Snappers").SceneObject.IsActive, "the cove's school to keep away");
        bot.Expect(!bot.School("Headland Sardines").SceneObject.IsActive, "the lagoon's school to keep away");
        Afloat(bot, "Strait Sardines");
        bot.FishAt("Strait Sardines", "sardine");

        // Old Tam's pump, once the story has its sardines.
        bot.PlayUntil("sea-blight");
        Afloat(bot, "Cove Snappers");
        Assert.Equal("Ready", Pump(bot).CurrentState());
        var strokes = 0;
        FishingService.BoatController!.Sucker!.OnPuddleStartedCleaning += () =>
            strokes += Pump(bot).GetBool("Working") ? 1 : 0;
        foreach (var puddle in CoveBlight)
            bot.Clean(puddle);
        bot.Wait(1f);
        Assert.True(strokes > 0, "the pump works while blight lies within its reach");
        Assert.Equal("Ready", Pump(bot).CurrentState());
        bot.Expect(bot.School("Cove Snappers").SceneObject.IsActive, "the cove's school to come back");

        // The lagoon is water of its own: the boat lands, and the lagoon's bell calls it in.
        bot.LandAtHarbour();
        bot.RingFor("Lagoon Bell");
        bot.Board();
        foreach (var puddle in HeadlandBlight[..^1])
            bot.Clean(puddle);
        bot.Expect(!bot.School("Headland Sardines").SceneObject.IsActive, "the lagoon's school to wait for the last");
        bot.Clean(HeadlandBlight[^1]);
        bot.Wait(1f);
        bot.FishAt("Headland Sardines", "sardine", count: 2);
        bot.SailTo("Lagoon Jetty");

        // With the blight gone, Marisol's copper rod, for the snappers that laugh at cane.
        bot.PlayUntil("sea-snappers");
        bot.Expect(bot.AmountOf("copper-rod") == 1, "the copper rod from Marisol");
        Afloat(bot, "Cove Snappers");
        bot.FishAt("Cove Snappers", "snapper");
        bot.LandAtHarbour();

        // Only Old Tam's pearl rod, fetched from his camp on Gull Islet, lands a moonfish, and only the sea leads to them.
        bot.PlayUntil("sea-moonfish");
        bot.Expect(bot.AmountOf("pearl-rod") == 1, "the pearl rod from Old Tam's camp");
        Afloat(bot, "Islet Moonfish");
        bot.FishAt("Islet Moonfish", "moonfish");
        bot.LandAtHarbour();
    }

    [Fact]
    public void A_school_at_the_edge_of_the_boat_s_reach_keeps_away_from_it_rather_than_take_the_hook_again_and_again()
    {
        using var bot = GameBot.StartAt(StoryPoint.Finished);
        bot.PlayUntil("sea-sardines");
        Afloat(bot, "Strait Sardines");
        var hooks = new Dictionary<Fish, int>();
        Messages.Subscribe<OnFishBeingCapturedMessage>(message =>
            hooks[message.Fish!] = hooks.GetValueOrDefault(message.Fish!) + 1
        );

        // The school's heart just on the ring: the near half of it is within reach, the far half out of it.
        var heart = bot.School("Strait Sardines").Transform.Position;
        var edge = heart + Vector3.UnitZ * FishingService.Fisher!.FishingRadius;
        Assert.True(NavigationMesh.TryFindNearest(edge, 0.5f, out var water, AreaMask.Ocean));
        bot.Boat.AgentController.Agent.Warp(water);
        bot.Wait(20f);
        Assert.True(hooks.Count > 0, "No fish came within reach of the ring's edge.");
        Assert.True(
            hooks.Values.All(count => count <= 2),
            $"Fish took the hook again and again: {string.Join(", ", hooks.Values)} times in 20 s."
        );

        // In the heart of the school, they are within reach wherever they flee.
        bot.FishAt("Strait Sardines", "sardine");
    }

    [Fact]
    public void Aboard_the_arrow_rides_with_the_boat_and_steered_by_alone_finds_the_schools_the_blight_and_Gull_Islet()
    {
        using var bot = GameBot.StartAt(StoryPoint.Finished);
        bot.PlayUntil("sea-sardines");
        Afloat(bot, "Strait Sardines");
        bot.SteerByArrow(() => bot.Mission?.Id != "sea-sardines", "the sardines that the card asks for");

        bot.PlayUntil("sea-blight");
        Afloat(bot, "Cove Snappers");
        bot.SteerByArrow(
            () => CoveBlight.All(puddle => bot.Find<PuddleController>(puddle).HarvestableSource!.IsDepleted),
            "the cove's blight"
        );
        // The lagoon's blight is on other water: the arrow takes the boat to a landing from which the lagoon's can be
        // walked to, and there the lagoon's bell calls the boat in.
        bot.SteerByArrow(() => !bot.IsAfloat, "a landing");
        bot.Expect(bot.Area == "Harbour", $"to have landed at the harbour, not in {bot.Area}");
        bot.RingFor("Lagoon Bell");
        bot.Board();
        bot.SteerByArrow(() => bot.Mission?.Id != "sea-blight", "the lagoon's blight");

        // Gull Islet is over the sea from everywhere: the arrow takes the boat to its jetty, where Quendo goes ashore.
        bot.PlayUntil("sea-camp");
        if (!bot.IsAfloat)
            Afloat(bot, "Strait Sardines");
        bot.SteerByArrow(() => !bot.IsAfloat, "a landing");
        bot.Expect(bot.Area == "Gull Islet", $"to have landed on Gull Islet, not in {bot.Area}");

        // The moonfish swim between the islet and Highmoor, which the arrow leads to from the islet's jetty.
        bot.PlayUntil("sea-moonfish");
        Afloat(bot, "Islet Moonfish");
        bot.SteerByArrow(() => bot.Mission?.Id != "sea-moonfish", "the moonfish that the card asks for");
    }

    /// <summary>Aboard on the water of that school, wherever the boat lies.</summary>
    private static void Afloat(GameBot bot, string school) =>
        bot.GoAfloatFor(bot.School(school).Transform.Position, approach: place => bot.WalkTo(place));

    /// <summary>The pump on the boat's bow, which shows once fitted and works while blight lies within its reach.</summary>
    private static Animator Pump(GameBot bot) => bot.Find<PuddleSuckerVisual>("Pump").RequireComponent<Animator>();
}
