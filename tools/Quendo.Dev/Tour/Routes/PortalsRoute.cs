using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Quendo.Dev.Bot.Watching;

namespace Quendo.Dev.Tour.Routes;

/// <summary>
/// Takes the Vale's portal from the wood to the meadow's beach, then hops round the island by the pink rings with a
/// restart on the way, so that the round goes on where it was.
/// </summary>
public sealed class PortalsRoute : Route
{
    protected override StoryPoint StartAt => StoryPoint.Finished;

    protected override void Play(GameBot bot)
    {
        bot.PlayPastTheEnd();
        bot.WalkTo(-32, 13);
        bot.Picture("portal-wood");
        bot.StepInto("Wood Portal", "Meadow Portal/Exit");
        bot.Picture("portal-meadow");

        bot.StepInto("Farm Hop Ring", "Jetty Beach");
        bot.StepInto("Jetty Hop Ring", "Farm Square");
        bot.Picture("hop-ring-farm");
        bot.Wait(2f);
        bot.Restart();
        bot.StepInto("Farm Hop Ring", "Wood Beach");
        bot.StepInto("Wood Hop Ring", "Jetty Beach");
    }
}
