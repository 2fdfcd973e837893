/*
 * Pictures the player at rest and then in mid-run.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;

namespace Quendo.Dev.Tour.Routes;

/// <summary>Stands before the farmhouse, then runs down the lane.</summary>
public sealed class FirstStepsRoute : Route
{
    protected override void Play(GameBot bot)
    {
        bot.Wait(1f);
        bot.Picture("standing");
        bot.Chase(() => new Vector2(14f, -11f), until: () => RunsPast(bot, 8f));
    }

    /// <summary>
    /// Takes the picture in passing: the chase ends at X 8, still short of its target at 14.
    /// </summary>
    private static bool RunsPast(GameBot bot, float x)
    {
        if (bot.Position.X < x)
            return false;

        bot.Picture("running");
        return true;
    }
}
