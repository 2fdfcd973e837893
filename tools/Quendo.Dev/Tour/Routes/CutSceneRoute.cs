using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;

namespace Quendo.Dev.Tour.Routes;

/// <summary>Watches a new game open: the Vale from high up, then Quendo close by, waiting for a tap.</summary>
public sealed class CutSceneRoute : Route
{
    private const float BootSeconds = 120f;

    protected override void WhileLoading(GameBot bot)
    {
        bot.WaitUntil(() => bot.IsInCutScene, BootSeconds, "the intro to begin");
        bot.Wait(2f);
        bot.Picture("intro-over-the-vale");
        bot.WaitUntil(() => bot.IsAskedToTap, what: "the intro to ask for a tap");
        bot.Wait(0.5f);
        bot.Picture("intro-tap-to-continue");
    }

    protected override void Play(GameBot bot) =>
        bot.Expect(!bot.IsInCutScene && !bot.IsAskedToTap, "the intro to be over once the player has control");
}
