using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;

namespace Quendo.Dev.Tour.Routes;

/// <summary>
/// The second chapter from the end of the first: each seed planted by its fig, the dome that it lifts, and the Dunes' fig
/// awake. It pictures each planting as the sprout stands up and each dome half-way up.
/// </summary>
public sealed class FigsRoute : Route
{
    private static readonly Dictionary<string, (string Picture, float At)> Moments = new()
    {
        ["plant-sprout"] = ("sprout-planted", 2f),
        ["lift-dome"] = ("dome-lifting", 2.2f),
    };

    protected override StoryPoint StartAt => StoryPoint.Finished;

    protected override void Play(GameBot bot)
    {
        var taken = new List<string>();
        var (watching, since, shot) = ((string?)null, 0f, false);
        void Look()
        {
            if (bot.CutSceneNow != watching)
                (watching, since, shot) = (bot.CutSceneNow, bot.SecondsPlayed, false);
            if (shot || watching is null || !Moments.TryGetValue(watching, out var moment))
                return;
            if (bot.SecondsPlayed - since < moment.At)
                return;

            // Once for each playing of it; the picture's own frames come back here.
            shot = true;
            var name =
                $"{moment.Picture}-{taken.Count(each => each.StartsWith(moment.Picture, StringComparison.Ordinal)) + 1}";
            taken.Add(name);
            bot.Picture(name);
        }

        bot.FrameEnded += Look;
        bot.BeginChapterTwo();
        bot.PlayUntil(null);
        bot.FrameEnded -= Look;
        bot.Expect(taken.Count == 4, $"two plantings and two domes pictured, not {string.Join(", ", taken)}");

        bot.WalkTo("Dunes Fig", within: 5f);
        bot.Wait(1f);
        bot.Picture("dunes-fig-awake");
        bot.WalkTo(98.5f, -22.5f, within: 1.5f);
        bot.Wait(1f);
        bot.Picture("lagoon-far-shore-open");
    }
}
