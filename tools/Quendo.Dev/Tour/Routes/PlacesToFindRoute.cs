using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;

namespace Quendo.Dev.Tour.Routes;

/// <summary>
/// Before the causeway's fog has lifted, opens the travel screen at the Vale's post, where the other islands' places
/// are still to be found, in both languages.
/// </summary>
public sealed class PlacesToFindRoute : Route
{
    protected override StoryPoint StartAt => StoryPoint.Causeway;

    protected override void Play(GameBot bot)
    {
        foreach (
            var (language, locked) in (ReadOnlySpan<(string, string)>)
                [("en", "Not found yet"), ("pt", "Ainda não achado")]
        )
        {
            bot.OpenTravelAt(bot.Post(1));
            bot.Expect(bot.Sees(locked), "the islands beyond to be still to find");
            bot.Wait(0.4f);
            bot.Picture($"travel-locked-{language}");
            bot.ExpectTextsToFit();
            bot.Back();
            bot.Press("Settings Button");
            bot.Press("Language/Next");
            bot.Back();
        }
    }
}
