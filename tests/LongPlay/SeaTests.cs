/*
 * Plays the boat's part of the story through a bot and restarts the game at chosen moments, to
 * hold that the boat, those aboard and the catch come back as they were. A test drives its own bot
 * to such a moment, notes the boat's position, restarts, and compares through ExpectAboard. Quits
 * at sea call Restart directly, because RestartUnchanged brings the boat in to the harbour before
 * it quits.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Quendo.Dev.Bot.Watching;
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.Puddle;

namespace LongPlay;

/// <summary>The boat, quit and started again at the worst moments.</summary>
public sealed class SeaTests
{
    private static readonly BotOptions Quick = new()
    {
        FrameSeconds = BotOptions.CoarseFrameSeconds,
        StartAt = StoryPoint.Sea,
    };

    [Fact]
    public void Quitting_mid_boarding_and_at_sea_starts_again_aboard_where_the_boat_lay_and_lands_as_ever()
    {
        using var bot = GameBot.Start(Quick);
        bot.RingFor("Vale Bell");
        // The chase ends once IsAboard turns true and nothing is waited for after it, so the
        // restart comes while the boarding is still under way.
        bot.Chase(bot.Boat, () => bot.IsAboard, within: 0.2f);
        var berth = bot.Boat.Transform.Position;

        bot.Restart();
        ExpectAboard(bot, near: berth);
        // A little way out, whatever the boat's speed: any further and it might come in at the harbour's jetty.
        bot.SailOut(new Vector2(1f, 0.3f), metres: 5f);
        bot.Wait(1f);
        var atSea = bot.Boat.Transform.Position;

        bot.Restart();
        ExpectAboard(bot, near: atSea);
        bot.SailTo("Harbour Jetty");
        bot.Expect(bot.Dog.IsFollowing, "Biscuit to follow again");
    }

    [Fact]
    public void Restarting_in_and_after_every_mission_mid_catch_and_mid_clean_loses_nothing_and_the_story_ends_as_ever()
    {
        using var bot = GameBot.Start(Quick with { StartAt = StoryPoint.Finished });
        bot.WaitForStories();
        var hearts = bot.AmountOf("heart-blue");
        // Keyed by mission id. The checks look the rods and the pump up afresh on each call, and a
        // missing one counts as not yet.
        var quitsAboard = new Dictionary<string, Func<bool>>
        {
            ["sea-sardines"] = () => FishingService.Fisher?.FishingRods.Any(rod => !rod.IsEmpty) == true,
            ["sea-blight"] = () => Scenes.FindFirst<PuddleSucker>()?.IsSucking == true,
        };

        while (Missions.GetCompletedStoryStateById(SeaAudit.Story) is null)
        {
            // The id is kept because the mission may end, or the game restart, before it is
            // compared again below.
            var id = bot.Mission!.Id;
            bot.WaitForMission(id);
            if (quitsAboard.TryGetValue(id, out var moment))
                QuitAboardWhen(bot, moment);
            bot.GoPartWay();
            // A one-step mission may already be over when GoPartWay returns. Then there is no
            // middle left to restart in, and only the restart after the mission is made.
            if (bot.Mission?.Id == id)
            {
                bot.RestartUnchanged();
                bot.FinishMission();
            }
            bot.RestartUnchanged();
        }
        bot.ExpectSeaStoryOver(hearts);
    }

    [Fact]
    public void Marisol_s_boat_lies_a_wreck_that_no_bell_calls_until_it_is_mended_and_then_sails()
    {
        using var bot = GameBot.Start(Quick with { StartAt = StoryPoint.Causeway });
        bot.PlayUntil("dunes-boat");
        var boat = bot.Boat.RequireComponent<BrokenBoat>();
        bot.Expect(!boat.IsMended, "the boat to lie broken");
        bot.Expect(!Scenes.FindAll<BoatTeleporter>().Any(), "no bell to call a broken boat");

        bot.FinishMission();
        bot.Expect(
            boat.IsMended && Scenes.FindAll<BoatTeleporter>().Count() == Sailing.Jetties.Length,
            "the boat mended, and its bells up"
        );
        bot.Board();
        bot.SailTo("Vale Jetty");
    }

    /// <summary>Follows the arrow out to sea until the moment comes, and quits there.</summary>
    private static void QuitAboardWhen(GameBot bot, Func<bool> moment)
    {
        bot.RepeatUntilInterrupted(bot.FollowArrow, when: () => bot.IsAboard && moment());
        var (boat, held) = (bot.Boat.Transform.Position, Catch(bot));

        bot.Restart();
        // Compared before ExpectAboard lets a second pass, in which the rods or the pump could
        // bring more aboard.
        bot.Expect(Catch(bot) == held, $"{held} aboard still, not {Catch(bot)}");
        ExpectAboard(bot, near: boat);
    }

    private static (long, long, long) Catch(GameBot bot) =>
        (bot.AmountOf("sardine"), bot.AmountOf("snapper"), bot.AmountOf("heart-blue"));

    private static void ExpectAboard(GameBot bot, Vector3 near)
    {
        bot.Wait(1f);
        bot.Expect(bot.IsAboard && FishingService.IsFollowerOnBoat, "Quendo and Biscuit to be aboard");
        // Height is left out. Being off by 0.3 on both axes passes, at about 0.42, while 0.4 on
        // both fails, at about 0.57.
        bot.Expect(Vector2.Distance(bot.Boat.Transform.Position.XZ, near.XZ) < 0.5f, $"the boat to lie at {near}");
        bot.ExpectSeatedAboard("after the restart");
    }
}
