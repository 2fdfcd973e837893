/*
 * Plays the catching and delivering of animals on a finished story. The long test lets a HerdWatch
 * gather faults while the bot repeats its rounds, and judges them only at the end. The others time
 * a single catch and balance the eggs laid against the hens that settled.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Quendo.Dev.Bot.Watching;
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Animals.Processors;
using Vornale.MessageSystem;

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
        // Created once the bot is inside the pasture, and disposed before the bot, as using
        // declarations unwind in reverse.
        using var watch = new HerdWatch(bot, species);

        for (var round = 0; round < 16; round++)
        {
            // Catches one, two, three and then one again, so the size of the group varies from
            // round to round.
            bot.Catch(species, 1 + round % 3);
            if (round % 4 == 1)
            {
                // Rounds 1, 5, 9 and 13 walk out without delivering and stay away for 25 seconds,
                // which tests animals that are abandoned.
                bot.LeavePasture(species);
                bot.Wait(25f);
                continue;
            }
            // Even rounds deliver at once, while the odd ones that get here, such as 3 and 7,
            // dawdle for five seconds.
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

    /// <summary>A hen may hop into a nest on the way, and lay again once she has rested: each time, she lays one.</summary>
    [Fact]
    public void Every_hen_that_settles_in_a_nest_lays_one_egg()
    {
        using var bot = GameBot.StartAt(StoryPoint.Finished);
        var nests = bot.Herd(AnimalType.Chicken).AllProcessors;
        var settled = 0;
        Messages.Subscribe<OnAnimalEnteredProcessorMessage>(news => settled += nests.Contains(news.Processor!) ? 1 : 0);
        // Counts eggs in the bag and in the nests together, so moving them from one to the other
        // leaves the total unchanged.
        long Eggs() => bot.AmountOf("egg") + nests.Sum(nest => nest.Inventory!.GetAmountOf("egg"));
        var before = Eggs();

        for (var round = 0; round < 3; round++)
        {
            bot.Catch(AnimalType.Chicken, 2);
            bot.Deliver(AnimalType.Chicken);
        }
        // A hen still on her nest has been counted as settled but may not have laid yet, so the
        // totals are compared after the last has left.
        bot.WaitUntil(() => bot.CountInState(AnimalType.Chicken, "Nesting") == 0, seconds: 30f);

        // Three rounds of two hens make at least six. Hens that hop in by themselves may add more.
        Assert.True(settled >= 6, $"{settled} settled");
        Assert.Equal(before + settled, Eggs());
    }
}
