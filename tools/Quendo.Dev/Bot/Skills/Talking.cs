using QuendoMobile.Gameplay.DialogueSystem;
using QuendoMobile.UI.DialogueSystem;
using QuendoMobile.UI.Interactions.NpcInteractions;
using Vornale.Engine.Input;
using Vornale.Engine.UI.Widgets;
using Vornale.MessageSystem;

namespace Quendo.Dev.Bot.Skills;

/// <summary>
/// How the bot talks with the islanders: it walks up to someone whose balloon offers a talk, presses it, and reads
/// every line to its end before it goes on, by a click, a tap of the screen or a key, by turns.
/// </summary>
public static class Talking
{
    private const float LongestTalkSeconds = 90f;
    private const float ReadingSeconds = 0.3f;

    // Long enough for the banners of a new region and of its part, which hold the queue that the talk waits on.
    private const float TalkComesWithinSeconds = 12f;

    extension(GameBot bot)
    {
        /// <summary>Whether a dialogue holds the action queue now.</summary>
        public bool IsInDialogue => Messages.Service?.CurrentMessageByPriorityDebug is DialogueStartedMessage;

        /// <summary>Goes up to the person and presses their balloon, then listens to the end.</summary>
        public void Talk(InteractionManagerUI person)
        {
            var balloon =
                person.GetComponentInChildren<DialogueInteractionBalloonUI>(includeInactive: true)
                ?? throw bot.Failure($"'{person.SceneObject.Name}' has no balloon to talk by.");
            bot.SitThroughCutScenes();
            var button = balloon.GetComponentInChildren<Button>(includeInactive: true)!;
            bot.Chase(
                person.SceneObject,
                () => bot.IsInDialogue || button.FindPressPoint() is not null,
                within: 1.6f,
                what: $"the balloon of '{person.SceneObject.Name}'"
            );
            if (bot.IsInDialogue)
            {
                bot.Listen();
                return;
            }

            // Just after a load the balloon may offer a talk for a moment before it settles on what the person has.
            if (!person.CurrentActiveType.EndsWith("Dialogue", StringComparison.Ordinal))
                return;

            bot.Press(button);
            bot.Listen();
        }

        /// <summary>Goes on through a dialogue that is playing, line by line, until it is over.</summary>
        public void Listen()
        {
            bot.WaitUntil(() => bot.IsInDialogue, seconds: TalkComesWithinSeconds, what: "the dialogue to start");
            var (deadline, taps) = (bot.SecondsPlayed + LongestTalkSeconds, 0);
            while (bot.IsInDialogue)
            {
                bot.Expect(bot.SecondsPlayed < deadline, $"the dialogue to end within {LongestTalkSeconds} s");
                if (ShownBubble() is not { } bubble)
                {
                    bot.Step();
                    continue;
                }

                // As a player would: the first tap finishes the line, unless it is finished by the time they read it.
                bot.Wait(ReadingSeconds);
                if (bubble.IsTyping())
                    GoOn(bot, taps++);
                bot.WaitUntil(() => !bubble.IsTyping() || !bot.IsInDialogue, what: "the line to be written");
                if (bot.IsInDialogue)
                    GoOn(bot, taps++);
            }
        }
    }

    private static DialogueUI? ShownBubble() =>
        Scenes.FindAll<DialogueUI>().FirstOrDefault(bubble => bubble.IsShowingDialogue);

    private static void GoOn(GameBot bot, int turn)
    {
        switch (turn % 3)
        {
            case 0:
                bot.Click(Screen.Size * new Vector2(0.5f, 0.62f));
                break;
            case 1:
                bot.Tap(Control.Space);
                break;
            default:
                bot.Tap(Control.Enter);
                break;
        }
    }
}
