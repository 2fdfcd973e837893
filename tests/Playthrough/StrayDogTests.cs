/*
 * Plays one save through two restarts and compares the dog on either side of each. Unfed, he must
 * stay within 0.1 of his spot and the tapped hole must stay full; fed, he must still follow after
 * the restart, and the treat must stay spent.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Harvesting;

namespace Playthrough;

public sealed class StrayDogTests
{
    private const float SaveSeconds = 2.5f;

    [Fact]
    public void The_dog_ignores_taps_until_he_has_eaten_his_treat_and_then_follows_even_after_a_restart()
    {
        using var bot = GameBot.StartAt(StoryPoint.Chickens);
        var (spot, hole) = (bot.Dog.Transform.Position.XZ, bot.Find<HarvestableSource>("Meadow Hole 2"));
        bot.WalkTo(14, -16);
        bot.TapOn(hole);
        bot.Wait(2f * SaveSeconds);
        Assert.False(hole.IsDepleted);
        bot.Restart();
        Assert.False(bot.Dog.IsFollowing);
        Assert.InRange(Vector2.Distance(spot, bot.Dog.Transform.Position.XZ), 0f, 0.1f);

        bot.PlayUntil("feathers-dig");
        Assert.Equal(1, bot.AmountOf("dog-treat"));
        bot.WalkTo(bot.Dog);
        bot.WaitUntil(() => bot.Dog.IsFollowing);
        Assert.Equal(0, bot.AmountOf("dog-treat"));
        bot.WalkTo(35, -8);
        // The wait comes before the restart so that the dog's following and the spent treat have
        // time to be saved.
        bot.Wait(SaveSeconds);
        bot.Restart();
        bot.Wait(1f);

        Assert.True(bot.Dog.IsFollowing);
        Assert.InRange(bot.DistanceTo(bot.Dog), 0f, 2.5f);
        Assert.Equal(0, bot.AmountOf("dog-treat"));
    }
}
