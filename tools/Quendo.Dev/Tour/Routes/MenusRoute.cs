/*
 * Takes the same pictures and text checks in two languages, switching between them in the
 * settings. The relaunch shows that the loading screen comes up in the language chosen before
 * quitting. The quit pop-up is then answered both ways, No first, since Yes ends the route.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Vornale.Engine.UI.Widgets;

namespace Quendo.Dev.Tour.Routes;

/// <summary>Looks at the loading, settings and quit screens in both languages, and leaves by the quit pop-up.</summary>
public sealed class MenusRoute : Route
{
    protected override void WhileLoading(GameBot bot) => WatchLoading(bot, "en");

    protected override void Play(GameBot bot)
    {
        bot.Press("Settings Button");
        LookAtMenus(bot, "en");
        bot.Press("Language/Next");
        bot.Press("Vibration/Turn Off");
        bot.Slide("Music/Slider", 0.6f);
        LookAtMenus(bot, "pt");

        bot.Quit();
        bot.Launch();
        WatchLoading(bot, "pt");
        bot.WaitForControl();

        bot.Back();
        bot.Press("Answers/No");
        bot.Expect(bot.CanPress("Settings Button") && !bot.HasGameAskedToQuit);
        bot.Back();
        bot.Press("Answers/Yes");
        bot.Expect(bot.HasGameAskedToQuit);
    }

    private static void WatchLoading(GameBot bot, string language)
    {
        // While the scene or its slider is missing the value is null, which compares as false, so
        // the wait goes on.
        bot.WaitUntil(
            () => Scenes.Find("Loading")?.Roots[0].GetComponentInChildren<Slider>()?.Value > 0.5f,
            what: "the loading bar to pass its middle"
        );
        Look(bot, $"loading-{language}");
    }

    /// <summary>
    /// Needs the settings screen open, and answers No so that Play can go on pressing its controls.
    /// </summary>
    private static void LookAtMenus(GameBot bot, string language)
    {
        Look(bot, $"settings-{language}");
        bot.Press("Leave/Quit");
        Look(bot, $"quit-{language}");
        bot.Press("Answers/No");
    }

    private static void Look(GameBot bot, string name)
    {
        bot.Picture(name);
        bot.ExpectTextsToFit();
    }
}
