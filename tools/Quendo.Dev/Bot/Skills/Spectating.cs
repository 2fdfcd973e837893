using QuendoMobile.Gameplay.CutScene;
using QuendoMobile.Gameplay.CutScene.ClipAssets;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.Gameplay.Player.Movement;
using Vornale.Engine.Sequencing;
using Vornale.Engine.UI.Widgets;
using Vornale.MessageSystem;
using Vornale.UI;

namespace Quendo.Dev.Bot.Skills;

/// <summary>
/// How the bot sits through a cutscene: it waits while the cutscene plays, taps where the cutscene asks for a tap,
/// hears out what is said in it, answers the rating screen that one of them opens, and goes on only once the player
/// has control again.
/// </summary>
public static class Spectating
{
    private const string TapState = "TapToContinue";
    private const string RatingState = "RatingUs";
    private const string RatingButton = "Rating/Panel/Answers/Rate";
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

        /// <summary>Whether a cutscene keeps the player from walking on: a banner that only names a place does not.</summary>
        public bool IsHeldByCutScene =>
            bot.IsInCutScene
            && !(
                Messages.Service?.CurrentMessageByPriorityDebug is CutSceneMessage { CutScene: var cutScene }
                && IsBannerOnly(cutScene)
            );

        /// <summary>The name of the cutscene whose turn it is, if it is one's.</summary>
        public string? CutSceneNow => CurrentCutScene;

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
                if (CurrentCutScene is { } name && bot.CutScenesWatched.LastOrDefault() != name)
                    bot.CutScenesWatched.Add(name);
                bot.Expect(bot.SecondsPlayed < deadline, $"the cutscene to end within {LongestCutSceneSeconds} s");
                if (bot.IsInDialogue)
                    bot.Listen();
                else if (bot.IsAskedToTap)
                    TapToGoOn(bot);
                else if (UIService.IsStateActive(RatingState))
                    Rate(bot);
                else
                    bot.Step();
            }
        }
    }

    private static bool IsBannerOnly(SequenceAsset? cutScene) =>
        cutScene is not null
        && cutScene
            .Tracks.SelectMany(track => track.Clips)
            .All(clip => clip.Clip is NewAreaInterjectionAction or GameEventClipAsset);

    private static string? CurrentCutScene =>
        (Messages.Service?.CurrentMessageByPriorityDebug as CutSceneMessage)?.CutScene?.Name;

    // Clicked, not pressed: a press would first sit through the cutscene that the screen belongs to.
    private static void Rate(GameBot bot)
    {
        var button = Scenes.FindAll<Button>().Find(each => Looking.IsNamed(each, RatingButton));
        bot.WaitUntil(() => button?.FindPressPoint() is not null, what: "the rating screen to offer its button");
        bot.Wait(LookingSeconds);
        bot.Click(button!.FindPressPoint()!.Value);
    }

    private static void TapToGoOn(GameBot bot)
    {
        bot.Wait(LookingSeconds);
        if (bot.IsAskedToTap)
            bot.Click(Screen.Size * new Vector2(0.5f, 0.5f));
    }
}
