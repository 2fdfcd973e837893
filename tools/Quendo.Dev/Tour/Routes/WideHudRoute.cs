/*
 * Sets the language and the side of the buttons before anything else is pictured, so the journal,
 * the pasture and the last mission all appear with both changes.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Animals;

namespace Quendo.Dev.Tour.Routes;

/// <summary>The end of the chapter in Portuguese, in an ultra-wide window, with the buttons on the right.</summary>
public sealed class WideHudRoute : Route
{
    protected override StoryPoint StartAt => StoryPoint.Cows;

    protected override BotOptions Adjust(BotOptions options) => options with { ScreenSize = (1720, 720) };

    protected override void Play(GameBot bot)
    {
        bot.Press("Settings Button");
        bot.Press("Language/Next");
        bot.Press("Hud Side/Right");
        Look(bot, "settings");
        bot.Back();
        bot.Press("Journal Button");
        Look(bot, "journal");
        bot.Back();

        bot.EnterPasture(AnimalType.Cow);
        Look(bot, "pasture");
        bot.PlayUntil("home-odile");
        Look(bot, "last-mission");
        bot.FinishMission();
    }

    /// <summary>
    /// The picture comes before the check on the texts, so a screen whose texts don't fit has
    /// already been pictured when the check fails.
    /// </summary>
    private static void Look(GameBot bot, string name)
    {
        bot.Wait(1f);
        bot.Picture($"wide-{name}");
        bot.ExpectTextsToFit();
    }
}
