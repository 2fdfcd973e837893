using Quendo.Dev.Bot;

namespace Quendo.Dev.Tour;

/// <summary>
/// A stretch of play from a new game or a later point of the story. Every class derived from this is found by itself: the playthrough tests run it
/// without a window, and <c>./dev tour</c> runs it in one and keeps its pictures.
/// </summary>
public abstract class Route
{
    public static IEnumerable<Route> All =>
        typeof(Route)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Route)) && !type.IsAbstract)
            .Select(type => (Route)Activator.CreateInstance(type)!)
            .OrderBy(route => route.Name, StringComparer.Ordinal);

    public string Name => GetType().Name;

    protected virtual StoryPoint StartAt => StoryPoint.NewGame;

    /// <summary>Plays the route from the launch to the quit.</summary>
    /// <exception cref="BotException">It could not be played, or the game logged a problem.</exception>
    public void Run(BotOptions options)
    {
        using var bot = new GameBot(Adjust(options with { StartAt = StartAt }));
        try
        {
            bot.Launch();
            WhileLoading(bot);
            bot.WaitForControl();
            Play(bot);
            bot.Quit();
        }
        catch (BotException)
        {
            bot.PictureFailure(Name);
            throw;
        }
    }

    protected virtual BotOptions Adjust(BotOptions options) => options;

    /// <summary>Runs before the first frame.</summary>
    protected virtual void WhileLoading(GameBot bot) { }

    /// <summary>Runs once the player has control.</summary>
    protected abstract void Play(GameBot bot);
}
