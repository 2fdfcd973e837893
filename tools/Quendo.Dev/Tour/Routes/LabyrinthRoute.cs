using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Core.Cameras;
using Vornale.Engine.Animation;
using Vornale.Engine.Localization;

namespace Quendo.Dev.Tour.Routes;

/// <summary>
/// Walks from Highmoor's road into the stag's labyrinth, along its corridors to the heart and back out of the gate,
/// with the camera drawn back to keep the great stag in the picture while he is near, and the stag calling as the player
/// reaches the heart. Each picture is taken in both languages.
/// </summary>
public sealed class LabyrinthRoute : Route
{
    private const float StagNearby = 7f;

    /// <summary>The layer of the stag's graph in which he calls to whoever has found the heart.</summary>
    private const int CallLayer = 3;

    protected override StoryPoint StartAt => StoryPoint.Cows;

    protected override void Play(GameBot bot)
    {
        bot.WalkTo(101, 69);
        ExpectCamera(bot, "Follow Camera");
        bot.PictureInEachLanguage("labyrinth-road");

        bot.WalkToTheHeart();
        ExpectCamera(bot, "Boss Camera");
        var stag = bot.Find("Great Stag");
        bot.WaitUntil(
            () => stag.RequireComponent<Animator>().CurrentState(CallLayer) == "Call",
            seconds: 2f,
            what: "the stag to call"
        );
        bot.PictureInEachLanguage("labyrinth-heart");

        bot.LeaveTheLabyrinth();
        var body = bot.Find("Boss Target");
        foreach (var turn in (ReadOnlySpan<bool>)[false, true])
        {
            if (turn)
                bot.SpeakTheNextLanguage();
            // Beyond the player, where nothing fades him out of the camera's way.
            bot.WaitUntil(
                () => bot.DistanceTo(body) < StagNearby && body.Position.Z > bot.Position.Y + 1f,
                seconds: 70f,
                what: "the great stag to come round"
            );
            bot.Picture($"labyrinth-stag-{Locales.Selected.Code}");
        }

        bot.WalkTo(101, 69);
        ExpectCamera(bot, "Follow Camera");
    }

    private static void ExpectCamera(GameBot bot, string name) =>
        bot.WaitUntil(() => CameraService.CurrentCamera?.Name == name, seconds: 2f, what: $"the {name} to take over");
}
