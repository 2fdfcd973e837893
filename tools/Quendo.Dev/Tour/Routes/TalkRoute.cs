using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.UI.DialogueSystem;
using QuendoMobile.UI.Interactions.NpcInteractions;
using Vornale.Engine.Localization;
using Vornale.Engine.UI.Widgets;

namespace Quendo.Dev.Tour.Routes;

/// <summary>
/// Meets Nana Odile in English, breaks off mid-talk with a restart, and hears her out in Portuguese: a talk that was
/// cut short is offered again, and its heart is paid once, and the card after it says what the heart was.
/// </summary>
public sealed class TalkRoute : Route
{
    protected override void Play(GameBot bot)
    {
        bot.WaitForMission("morning-hello");
        var odile = bot.Find<InteractionManagerUI>("Nana Odile");
        bot.Picture("talk-balloon-from-afar");
        PressBalloon(bot, odile);
        bot.WaitUntil(() => Bubble("odile").IsShowingDialogue);
        bot.Wait(2.5f);
        bot.Picture("dialogue-odile-en");

        bot.Restart();
        bot.WaitForMission("morning-hello");
        bot.Press("Settings Button");
        bot.Press("Language/Next");
        bot.Back();
        odile = bot.Find<InteractionManagerUI>("Nana Odile");
        PressBalloon(bot, odile);
        bot.WaitUntil(() => Bubble("odile").IsShowingDialogue);
        bot.Wait(2.5f);
        bot.Picture("dialogue-odile-pt");
        bot.Listen();
        bot.WaitForMission("morning-berries");
        bot.Expect(bot.AmountOf("heart-red") == 1, "Nana's heart to have been paid once");
        bot.Wait(1f);
        bot.Picture("heart-told-pt");
    }

    private static void PressBalloon(GameBot bot, InteractionManagerUI person)
    {
        var button = person
            .GetComponentInChildren<DialogueInteractionBalloonUI>()!
            .GetComponentInChildren<Button>(includeInactive: true)!;
        bot.Chase(person.SceneObject, () => button.FindPressPoint() is not null, within: 1.6f, what: "Nana's balloon");
        bot.Wait(0.5f);
        bot.Picture($"talk-balloon-near-{Locales.Selected.Code}");
        bot.Press(button);
    }

    private static DialogueUI Bubble(string speaker) =>
        Scenes.FindAll<DialogueUI>().Single(bubble => bubble.DialogueUIId == speaker);
}
