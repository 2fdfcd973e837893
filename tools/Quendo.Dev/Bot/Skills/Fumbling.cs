/*
 * Plays at random for a set time, then puts input and screens back in order. Fumble draws one
 * action after another from a single seeded generator, which all the helpers share, so adding,
 * removing or reordering a draw changes everything a given seed does afterwards. Keys pressed by
 * one action stay down during later ones until something releases them.
 */
using Vornale.Engine.Input;
using Vornale.Engine.UI.Widgets;
using Vornale.UI;

namespace Quendo.Dev.Bot.Skills;

/// <summary>How the bot plays without a plan: drags, clicks, keys and restarts, dealt by a seed.</summary>
public static class Fumbling
{
    private const int MostScreensOpen = 6;

    private static readonly Control[] Keys =
    [
        Control.W,
        Control.A,
        Control.S,
        Control.D,
        Control.UpArrow,
        Control.LeftArrow,
        Control.DownArrow,
        Control.RightArrow,
        Control.Escape,
        Control.Space,
        Control.Enter,
        Control.Tab,
        Control.F1,
        Control.MouseLeft,
        Control.MouseRight,
    ];

    extension(GameBot bot)
    {
        /// <summary>Ends with every key let go and every screen closed.</summary>
        public void Fumble(int seed, float seconds)
        {
            var random = new SeededRandom(seed);
            // The time is checked only between actions, so the last one may run past the end.
            for (var end = bot.SecondsPlayed + seconds; bot.SecondsPlayed < end; )
            {
                DoSomething(bot, random);
                if (bot.HasGameAskedToQuit)
                    bot.Restart();
            }

            // Keys still held from the last actions must go first, or they would act on the
            // screens being closed.
            InputFeed.ReleaseAll();
            bot.Wait(1f);
            for (var i = 0; i < MostScreensOpen && IsScreenOpen(); i++)
            {
                bot.Back();
                bot.Wait(1f);
            }
            bot.Expect(!IsScreenOpen(), "the back key to close every screen");
        }
    }

    /// <summary>
    /// Layer 0 does not count as an open screen.
    /// </summary>
    private static bool IsScreenOpen() => UIService.ActiveStatesByLayer.Keys.Any(layer => layer > 0);

    private static void DoSomething(GameBot bot, SeededRandom random)
    {
        // The upper bound is excluded, so each case's share is the gap between bounds: a restart
        // is 1 in 200, a drag 59 in 200.
        switch (random.Range(0, 200))
        {
            case < 1:
                bot.Restart();
                break;
            case < 60:
                Drag(bot, random);
                break;
            case < 80:
                bot.Click(AnyPoint(random));
                break;
            case < 120:
                ClickAnyWidget(bot, random);
                break;
            case < 130:
                InputFeed.MoveMouse(AnyPoint(random));
                InputFeed.TurnWheel(new(0f, random.Range(-3f, 3f)));
                bot.Step();
                break;
            // With no screen open, rolls 130 to 144 fall through to the key press below: 140 then
            // holds a key.
            case < 145 when IsScreenOpen():
                bot.Back();
                break;
            case < 170:
                // Held through whatever comes next.
                InputFeed.Press(Keys[random.Range(0, Keys.Length)]);
                bot.Wait(random.Range(0f, 1.5f));
                break;
            default:
                InputFeed.ReleaseAll();
                bot.Wait(random.Range(0f, 1f));
                break;
        }
    }

    private static void Drag(GameBot bot, SeededRandom random)
    {
        InputFeed.MoveMouse(AnyPoint(random));
        InputFeed.Press(Control.MouseLeft);
        // One or two turns, since 3 is excluded.
        for (var turns = random.Range(1, 3); turns > 0; turns--)
        {
            bot.Step();
            InputFeed.MoveMouse(AnyPoint(random));
            bot.Wait(random.Range(0f, 2f));
        }
        InputFeed.Release(Control.MouseLeft);
        bot.Step();
    }

    private static void ClickAnyWidget(GameBot bot, SeededRandom random)
    {
        // Widgets without a press point yield null, which OfType drops; if none remain, the click
        // lands anywhere.
        var points = Scenes.FindAll<Widget>().Select(widget => widget.FindPressPoint()).OfType<Vector2>().ToList();
        bot.Click(points.Count > 0 ? points[random.Range(0, points.Count)] : AnyPoint(random));
    }

    private static Vector2 AnyPoint(SeededRandom random) => new Vector2(random.Value, random.Value) * Screen.Size;
}
