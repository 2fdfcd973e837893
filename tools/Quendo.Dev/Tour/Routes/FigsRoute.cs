using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Unlocking;
using Vornale.Engine.Animation;
using Vornale.Engine.Localization;

namespace Quendo.Dev.Tour.Routes;

/// <summary>
/// The second chapter from the end of the sea's story: each seed planted by its fig, the dome that it lifts, and the Dunes' fig
/// awake. It pictures each sprout as it stands up and each dome half-way up, the card that sends Quendo to the fig, and
/// the fig's waking and the chapter's end
/// in each language.
/// </summary>
public sealed class FigsRoute : Route
{
    private const float SproutSeconds = 0.9f;
    private const float LiftSeconds = 1.2f;

    protected override StoryPoint StartAt => StoryPoint.Sea;

    protected override void Play(GameBot bot)
    {
        string[] islands = ["Vale", "Dunes"];
        var moments = islands
            .SelectMany(island =>
                new (string Picture, Func<bool> IsUnder, float After)[]
                {
                    (
                        $"sprout-planted-{island.ToLowerInvariant()}",
                        () => bot.Find<Unlocker>($"{island} Sprout Spot").IsUnlocked,
                        SproutSeconds
                    ),
                    (
                        $"dome-lifting-{island.ToLowerInvariant()}",
                        () => bot.Find<Animator>($"{island} Dome").CurrentState() == "Lifting",
                        LiftSeconds
                    ),
                }
            )
            .ToList();
        var since = new Dictionary<string, float>();
        var taken = new List<string>();
        void Look()
        {
            foreach (var (picture, isUnder, after) in moments)
            {
                if (taken.Contains(picture) || !isUnder())
                    continue;
                if (!since.TryAdd(picture, bot.SecondsPlayed) && bot.SecondsPlayed - since[picture] >= after)
                {
                    // The picture's own frames come back here.
                    taken.Add(picture);
                    bot.Picture(picture);
                }
            }
        }

        bot.FrameEnded += Look;
        bot.PlayUntil("dunes-fig-wake");
        bot.FrameEnded -= Look;
        bot.Expect(
            taken.Count == moments.Count,
            $"each planting and dome pictured, not only {string.Join(", ", taken)}"
        );
        bot.WaitForMission("dunes-fig-wake");
        bot.Wait(0.5f);
        bot.Picture("dunes-fig-wake-card");

        // The fig wakes once, and the chapter's end with it.
        bot.PlayInEachLanguage(() =>
        {
            bot.PlayThrough("dunes-fig");
            bot.WalkTo("Dunes Fig", within: 5f);
            bot.Wait(1f);
            bot.Picture($"dunes-fig-awake-{Locales.Selected.Code}");
            bot.WalkTo(98.5f, -22.5f, within: 1.5f);
            bot.Wait(1f);
            bot.Picture($"lagoon-far-shore-open-{Locales.Selected.Code}");
        });
    }
}
