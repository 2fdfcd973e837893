/*
 * Checks the sounds recorded in a new game: the tune and ambience at the start, and footsteps only
 * after a push.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Vornale.Engine.Audio;

namespace Playthrough;

public sealed class SoundTests
{
    [Fact]
    public void A_new_game_opens_on_the_vales_tune_and_walking_is_heard()
    {
        static IEnumerable<string> Heard() => Sounds.Recorded.Select(each => each.Sound.Key);
        using var bot = GameBot.Start();

        bot.WaitUntil(() => Heard().Contains("sound/tunes/clover-vale"));
        Assert.Contains("sound/ambience/clover-vale", Heard());
        // Silence before the push ties the later footstep to walking.
        Assert.DoesNotContain("sound/footstep", Heard());

        bot.Push(Vector2.UnitX, 1f);
        Assert.Contains("sound/footstep", Heard());
    }
}
