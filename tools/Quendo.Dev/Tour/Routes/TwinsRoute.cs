using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Core.Utility;
using QuendoMobile.Gameplay.Environment;
using QuendoMobile.Gameplay.Unlocking;
using Vornale.Engine.Cameras;
using Vornale.Engine.Input;
using Vornale.UI;

namespace Quendo.Dev.Tour.Routes;

/// <summary>
/// At the end of the game, goes through each island's gate into its dusk twin, to the pod that held the fig's seed, and
/// home again, then looks at the medallions; and once more in Portuguese.
/// </summary>
public sealed class TwinsRoute : Route
{
    /// <summary>Farther than any of his cameras stands from the player: a picture from there shows only the sky.</summary>
    private const float FarthestCamera = 60f;

    protected override StoryPoint StartAt => StoryPoint.End;

    protected override void Play(GameBot bot)
    {
        foreach (var twin in Twinning.Twins)
        {
            var name = NameOf(twin);
            bot.Expect(bot.Find<Unlocker>(twin.HomeGate).IsUnlocked, $"the way into {twin.Area} to be open by the end");
            bot.WalkTo(twin.HomeGate, within: 3.5f);
            bot.Picture($"{name}-gate");
            Visit(bot, twin, "en");
            bot.WalkTo(twin.SeedPod, within: 2.5f);
            bot.Wait(1f);
            bot.Picture($"{name}-opened-seed-pod");
            KeepingTheCameraBy(bot, () => bot.LeaveTwin(twin));
            ExpectLight(bot, isDusk: false);
            bot.Picture($"{name}-way-home");
        }
        LookAtMedallions(bot, "en");

        bot.Press("Settings Button");
        bot.Press("Language/Next");
        bot.Back();
        foreach (var twin in Twinning.Twins)
        {
            Visit(bot, twin, "pt");
            bot.LeaveTwin(twin);
        }
        LookAtMedallions(bot, "pt");
    }

    private static void Visit(GameBot bot, Twinning.Twin twin, string language)
    {
        // As the player sees it once the way in has closed behind him and the dressing has streamed in.
        KeepingTheCameraBy(bot, () => bot.EnterTwin(twin), seconds: 2f);
        ExpectLight(bot, isDusk: true);
        bot.ExpectTextsToFit();
        bot.Picture($"{NameOf(twin)}-{language}");
    }

    /// <summary>In a twin the dusk rig lights the world instead of the daylight, and the player's own dusk look is on.</summary>
    private static void ExpectLight(GameBot bot, bool isDusk)
    {
        var lights = bot.Find<ObjectSelector>("World Lights").SelectedIndex;
        var seen = (lights, Shown("World Lights/Dusk"), Shown("World Lights/Daylight"), Shown("Dusk Look/Motes"));
        var meant = isDusk
            ? (ChangeWorldLights.MYSTIC_WORLD_LIGHTS_INDEX, true, false, true)
            : (ChangeWorldLights.NORMAL_WORLD_LIGHTS_INDEX, false, true, false);
        bot.Expect(seen == meant, $"in {bot.Area}, (lights, dusk, daylight, motes) to be {meant}, not {seen}");

        bool Shown(string path) =>
            Scenes
                .FindAll<Transform>(includeInactive: true)
                .Single(each => Looking.IsNamed(each, path))
                .SceneObject.IsActiveInHierarchy;
    }

    /// <summary>Goes through a gate, and checks that the camera kept to the player in every frame, the arrival's included.</summary>
    private static void KeepingTheCameraBy(GameBot bot, Action goThrough, float seconds = 1f)
    {
        var farthest = 0f;
        void Measure() =>
            farthest = Math.Max(
                farthest,
                Vector3.Distance(Camera.Main!.Transform.Position, bot.Player.Transform.Position)
            );

        bot.FrameEnded += Measure;
        try
        {
            goThrough();
            bot.Wait(seconds);
        }
        finally
        {
            bot.FrameEnded -= Measure;
        }
        bot.Expect(farthest < FarthestCamera, $"the camera to keep by the player, not to stray {farthest:0} m away");
    }

    private static string NameOf(Twinning.Twin twin) => twin.Area.ToLowerInvariant().Replace(' ', '-');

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
