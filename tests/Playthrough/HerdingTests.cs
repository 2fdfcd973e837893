using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Quendo.Dev.Bot.Watching;
using QuendoMobile.Gameplay.Animals;

namespace Playthrough;

public sealed class HerdingTests
{
    [Theory]
    [InlineData(AnimalType.Chicken, 1)]
    [InlineData(AnimalType.Sheep, 1)]
    [InlineData(AnimalType.Sheep, 3)]
    [InlineData(AnimalType.Cow, 1)]
    public void In_long_play_no_animal_jitters_spins_crosses_a_fence_or_sticks(AnimalType species, int seed)
    {
        using var bot = GameBot.Start(new() { StartAt = StoryPoint.Finished, Seed = seed });
        bot.EnterPasture(species);
        using var watch = new HerdWatch(bot, species);

        for (var round = 0; round < 16; round++)
        {
            bot.Catch(species, 1 + round % 3);
            if (round % 4 == 1)
            {
                bot.LeavePasture(species);
                bot.Wait(25f);
                continue;
            }
            bot.Wait(round % 2 * 5f);
            bot.Deliver(species);
            bot.Collect(species);
        }

        Assert.True(watch.Faults.Count == 0, string.Join('\n', watch.Faults));
    }

    [Theory]
    [InlineData(AnimalType.Chicken)]
    [InlineData(AnimalType.Sheep)]
    [InlineData(AnimalType.Cow)]
    public void Running_at_an_animal_catches_it_within_seconds(AnimalType species)
    {
        using var bot = GameBot.StartAt(StoryPoint.Finished);
        bot.EnterPasture(species);
        var start = bot.SecondsPlayed;

        bot.Catch(species);

        Assert.InRange(bot.SecondsPlayed - start, 0f, 5f);
    }
}
