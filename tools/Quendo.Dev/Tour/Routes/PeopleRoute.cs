using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;

namespace Quendo.Dev.Tour.Routes;

/// <summary>Calls on each islander in turn, from the Vale to Highmoor, and has them turn to greet the player.</summary>
public sealed class PeopleRoute : Route
{
    /// <summary>In walking order.</summary>
    public static IReadOnlyList<string> People { get; } = ["odile", "pip", "bram", "marisol", "tam", "hedda", "corvin"];

    protected override StoryPoint StartAt => StoryPoint.Finished;

    protected override void Play(GameBot bot)
    {
        foreach (var id in People)
        {
            bot.Visit(id);
            bot.Picture($"person-{id}");
        }
    }
}
