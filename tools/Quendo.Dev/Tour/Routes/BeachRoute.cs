using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;

namespace Quendo.Dev.Tour.Routes;

/// <summary>Walks down the Dunes' beach to the sandcastle that a child built by the sea.</summary>
public sealed class BeachRoute : Route
{
    protected override StoryPoint StartAt => StoryPoint.Finished;

    protected override void Play(GameBot bot)
    {
        bot.WalkTo(79.6f, -22.4f);
        bot.Wait(0.8f);
        bot.Expect(bot.DistanceTo(bot.Find("Sandcastle")) < 4f, "to stand by the sandcastle");
        bot.Picture("beach-sandcastle");
    }
}
