using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;

namespace Playthrough;

/// <summary>The sea once its story is told: every school swims, and the boat fishes each of them by real input.</summary>
public sealed class FishingTests
{
    private static readonly (string School, string Fish)[] Schools =
    [
        ("Strait Sardines", "sardine"),
        ("Cove Snappers", "snapper"),
        ("Headland Sardines", "sardine"),
    ];

    [Fact]
    public void The_boat_fishes_every_kind_of_school_once_the_blight_that_kept_two_of_them_away_is_clean()
    {
        using var bot = GameBot.StartAt(StoryPoint.Bridge);
        bot.WalkTo(bot.Find(Fishing.Landing));
        bot.GoAboard();
        foreach (var (school, fish) in Schools)
        {
            bot.Expect(bot.School(school).SceneObject.IsActive, $"{school} to swim");
            bot.FishAt(school, fish);
        }
        bot.LandAtHarbour();
    }
}
