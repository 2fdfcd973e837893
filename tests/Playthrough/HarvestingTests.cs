/*
 * Puts the player beside sources in the world, gives him tools through Gifts and watches health,
 * items and looks as he harvests. GoNear is the common start: it teleports him just west of a
 * source and lets a second pass. Some tests then ask the bot to harvest, while others only move
 * him and rely on harvesting to begin once he is near. Directions along X in the tests build on
 * that western side.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Audio;
using Vornale.Engine.Rendering;

namespace Playthrough;

/// <summary>The sources as they stand in the world, with the tools handed to the player.</summary>
public sealed class HarvestingTests
{
    /// <summary>
    /// Names of sources in the scene, paired with the item id that is counted for them. Berry,
    /// stick and wood occur twice, from different sources.
    /// </summary>
    private static readonly (string Source, string Item)[] Kinds =
    [
        ("Patch Bush 1", "berry"),
        ("Lane Sticks 1", "stick"),
        ("Old Oak", "wood"),
        ("Ridge Rock 1", "stone"),
        ("Harbour Pear", "berry"),
        ("Harbour Driftwood", "stick"),
        ("Beach Shells 1", "shell"),
        ("Lagoon Reeds 1", "reed"),
        ("Lagoon Clay 1", "clay"),
        ("Market Palm", "wood"),
        ("Mesa Copper 1", "copper"),
        ("Road Pine 1", "pine"),
        ("Smithy Iron 1", "iron"),
    ];

    [Fact]
    public void Every_kind_of_source_yields_at_least_three_of_its_item()
    {
        using var bot = GameBot.Start();
        Gifts.Give("copper-axe");
        Gifts.Give("copper-pickaxe");
        foreach (var (name, item) in Kinds)
        {
            // Read afresh for each source, as an item may already have come from an earlier one:
            // the pear's berries are counted on top of the bush's.
            var before = bot.AmountOf(item);
            bot.Harvest(GoNear(bot, name));
            bot.Expect(bot.AmountOf(item) >= before + 3, $"three {item} from '{name}'");
        }
    }

    [Fact]
    public void A_stone_axe_glances_off_a_pine()
    {
        using var bot = GameBot.Start();
        Gifts.Give("stone-axe");
        var pine = GoNear(bot, "Road Pine 1");
        var misses = 0;
        pine.OnHitMissed += () => misses++;

        bot.StartHarvesting(pine);
        // The flash is read from the renderer's property overrides, which have to be watched while
        // it lasts, so the wait starts right after the harvesting.
        var look = pine.Transform.Find("Motion")!.GetComponentInChildren<MeshRenderer>()!.Overrides;
        bot.WaitUntil(() => look.GetFloat(ShaderProperty.UseAdditiveColor) == 1f, seconds: 3f, "a flash");
        Assert.True(look.GetColor(ShaderProperty.AdditiveColor) is { R: >= 1f, G: <= 0f }, "The flash is red.");
        // Time enough for more swings, so that one miss and one sound also show that he does not
        // keep hacking at it.
        bot.Wait(3f);

        Assert.Single(Sounds.Recorded, each => each.Sound.Key == "sound/miss");
        Assert.Equal((1, 1f), (misses, pine.HealthPercent));
    }

    [Fact]
    public void Chopping_goes_on_after_a_look_at_the_settings()
    {
        using var bot = GameBot.Start();
        Gifts.Give("stone-axe");
        var oak = GoNear(bot, "Old Oak");
        bot.StartHarvesting(oak);

        bot.Press("Settings Button");
        bot.Wait(2f);
        bot.Back();

        // Nothing orders the harvest again after the settings close, so the oak can only fall if
        // the chopping resumes by itself.
        bot.WaitUntil(() => oak.IsDepleted, seconds: 5f);
    }

    [Fact]
    public void He_turns_to_fell_a_tree_that_he_has_just_run_past()
    {
        using var bot = GameBot.Start();
        Gifts.Give("stone-axe");
        var oak = GoNear(bot, "Old Oak");
        bot.Player.Rotation = Quaternion.LookAlong(-Vector3.UnitX);

        // He faces west and lands 1.4 west of the oak, which puts it at his back. No harvest is
        // ordered: standing there must be enough.
        PlayerFinder.PlayerTeleport!.TeleportPlayer(oak.Transform.Position - Vector3.UnitX * 1.4f);
        bot.WaitUntil(() => oak.HealthPercent < 1f, seconds: 3f);

        var figure = bot.Player.Find("Quendo")!;
        // The figure is a child of the player and turns on its own, here east towards the oak,
        // within 10 degrees.
        Assert.InRange(figure.Forward.AngleTo(Vector3.UnitX), 0f, 10f);

        // Walking off must bring the figure back in line with the player's own heading.
        bot.Push(-Vector2.UnitX, 0.4f);
        Assert.InRange(figure.Forward.AngleTo(bot.Player.Forward), 0f, 1f);
    }

    [Fact]
    public void No_two_heaps_of_driftwood_lie_alike()
    {
        using var bot = GameBot.Start();
        var (one, other) = (Look("Harbour Driftwood"), Look("Beach Driftwood"));

        Assert.NotEqual(one.LocalScale, other.LocalScale);
        Assert.NotEqual(one.LocalRotation, other.LocalRotation);

        Transform Look(string source) => bot.Find($"{source}/Motion/Looks/Full").Transform;
    }

    [Fact]
    public void A_pine_is_chopped_from_outside_its_lowest_boughs()
    {
        using var bot = GameBot.Start();
        Gifts.Give("copper-axe");
        var pine = GoNear(bot, "Road Pine 1");
        // Backs away west first, so that the approach begins outside the reach that is to be
        // measured.
        bot.Push(-Vector2.UnitX, 0.3f);

        // Step by step, standing still between steps, as the axe waits for him to stop.
        while (!pine.IsBeingHarvested && bot.DistanceTo(pine) > 1f)
        {
            bot.Push(Vector2.UnitX, 0.1f);
            bot.Wait(0.6f);
        }
        // If the axe never starts, the loop ends at a distance of 1 or less and this range fails,
        // instead of the test running on for good.
        Assert.InRange(bot.DistanceTo(pine), 2.05f, 2.6f);
    }

    private static HarvestableSource GoNear(GameBot bot, string name)
    {
        var source = bot.Find<HarvestableSource>(name);
        // The offset of 2.2 sets him west of the source, so pushing east leads to it.
        PlayerFinder.PlayerTeleport!.TeleportPlayer(source.Transform.Position - Vector3.UnitX * 2.2f);
        bot.Wait(1f);
        return source;
    }
}
