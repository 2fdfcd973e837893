using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Unlocking;
using Vornale.Engine.Input;
using Vornale.UI;

namespace Quendo.Dev.Tour.Routes;

/// <summary>After the end, goes through each island's open gate into its dusk twin, takes the fig's seed and comes home, then looks at the medallions in both languages.</summary>
public sealed class TwinsRoute : Route
{
    protected override StoryPoint StartAt => StoryPoint.Finished;

    protected override void Play(GameBot bot)
    {
        // A ring that the story has not woken yet leads nowhere.
        foreach (var twin in Twinning.Twins.Where(twin => bot.Find<Unlocker>(twin.HomeGate).IsUnlocked))
        {
            var name = twin.Area.ToLowerInvariant().Replace(' ', '-');
            bot.WalkTo(twin.HomeGate, within: 3.5f);
            bot.Picture($"{name}-gate");
            bot.EnterTwin(twin);
            // As the player sees it once the way in has closed behind him and the dressing has streamed in.
            bot.Wait(2f);
            bot.Picture(name);
            bot.TakeSeed(twin);
            bot.Picture($"{name}-seed");
            bot.LeaveTwin(twin);
            bot.Picture($"{name}-home");
        }

        LookAtMedallions(bot, "en");
        bot.Press("Settings Button");
        bot.Press("Language/Next");
        bot.Back();
        LookAtMedallions(bot, "pt");
    }

    private static void LookAtMedallions(GameBot bot, string language)
    {
        bot.PressWithKey("Medallion Button", Control.H);
        bot.Expect(UIService.IsStateActive("Medallions"));
        bot.Wait(0.5f);
        bot.Picture($"medallions-{language}");
        bot.Tap(Control.H);
        bot.Expect(!UIService.IsStateActive("Medallions"));
    }
}
