using QuendoMobile.Gameplay.CutScene;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.Gameplay.Player.Movement;
using Vornale.MessageSystem;
using Vornale.UI;

namespace Quendo.Dev.Bot.Skills;

/// <summary>
/// How the bot sits through a cutscene: it waits while the cutscene plays, taps where the cutscene asks for a tap,
/// and goes on only once the player has control again.
/// </summary>
public static class Spectating
{
    private const string TapState = "TapToContinue";
    private const float LongestCutSceneSeconds = 60f;

    // As a player would, who reads the picture before tapping.
    private const float LookingSeconds = 0.6f;

    extension(GameBot bot)
    {
        /// <summary>Whether a cutscene holds the action queue, or holds the player for one.</summary>
        public bool IsInCutScene =>
            Messages.Service?.CurrentMessageByPriorityDebug is CutSceneMessage
            || PlayerFinder.BlockMovement?.MovementLockState.GetActiveLocks.Contains(PlayerMovementLockIds.CutScene)
                == true;

        /// <summary>Whether a cutscene waits for a tap now.</summary>
        public bool IsAskedToTap => UIService.IsStateActive(TapState);

        /// <summary>Waits out every cutscene that plays now, tapping where one asks for it. Does nothing otherwise.</summary>
        public void SitThroughCutScenes()
        {
            if (!bot.IsInCutScene)
                return;

            bot.Stick.Release();
            var deadline = bot.SecondsPlayed + LongestCutSceneSeconds;
            while (bot.IsInCutScene)
            {
                bot.Expect(bot.SecondsPlayed < deadline, $"the cutscene to end within {LongestCutSceneSeconds} s");
                if (bot.IsAskedToTap)
                    TapToGoOn(bot);
                else
                    bot.Step();
            }
        }
    }

    private static void TapToGoOn(GameBot bot)
    {
        bot.Wait(LookingSeconds);
        if (bot.IsAskedToTap)
            bot.Click(Screen.Size * new Vector2(0.5f, 0.5f));
    }
}
