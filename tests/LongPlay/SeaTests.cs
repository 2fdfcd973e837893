using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Fishing;

namespace LongPlay;

/// <summary>The boat, quit and started again at the worst moments.</summary>
public sealed class SeaTests
{
    private static readonly BotOptions Quick = new()
    {
        FrameSeconds = BotOptions.CoarseFrameSeconds,
        StartAt = StoryPoint.Finished,
    };

    [Fact]
    public void Quitting_mid_boarding_and_at_sea_starts_again_aboard_where_the_boat_lay_and_lands_as_ever()
    {
        using var bot = GameBot.Start(Quick);
        bot.RingFor("Vale Bell");
        bot.Chase(bot.Boat, () => bot.IsAboard, within: 0.2f);
        var berth = bot.Boat.Transform.Position;

        bot.Restart();
        ExpectAboard(bot, near: berth);
        bot.Push(new Vector2(1f, 0.3f), seconds: 3f);
        var atSea = bot.Boat.Transform.Position;
        bot.Expect(Vector3.Distance(atSea, berth) > 4f, "the boat to have sailed");

        bot.Restart();
        ExpectAboard(bot, near: atSea);
        bot.SailTo("Harbour Jetty");
        bot.Expect(bot.Dog.IsFollowing, "Biscuit to follow again");
    }

    private static void ExpectAboard(GameBot bot, Vector3 near)
    {
        bot.Wait(1f);
        bot.Expect(bot.IsAboard && FishingService.IsFollowerOnBoat, "Quendo and Biscuit to be aboard");
        bot.Expect(Vector2.Distance(bot.Boat.Transform.Position.XZ, near.XZ) < 0.5f, $"the boat to lie at {near}");
        bot.Expect(bot.Find("Hull/Quendo").SceneObject.IsActiveInHierarchy, "Quendo to sit in the boat");
        bot.Expect(!bot.Player.SceneObject.IsActiveInHierarchy, "Quendo to be nowhere else");
    }
}
