using System.Text.RegularExpressions;
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Unlocking;
using Vornale.LevelSystem.Streaming;
using Vornale.UI;

namespace Quendo.Dev.Tour.Routes;

/// <summary>
/// At the end of the game, on a save that has forgotten which places were named, walks every area and goes into every
/// twin, with each place's banner coming up over the HUD as he walks on, first in English, then in Portuguese the
/// other way round.
/// </summary>
public sealed class BannersRoute : Route
{
    private const string BannerPlayed = """("CutsceneId":\s*"banner-[^"]*",\s*"HasBeenPlayed":\s*)true""";

    /// <summary>Three regions and their seven parts, besides the twins.</summary>
    private const int PlacesOnTheIslands = 10;

    protected override StoryPoint StartAt => StoryPoint.End;

    protected override void Play(GameBot bot)
    {
        Tour(bot, IslandsRoute.Stops);

        bot.Press("Settings Button");
        bot.Press("Language/Next");
        bot.Back();
        Tour(bot, IslandsRoute.Stops.Reverse());
    }

    private static void Tour(GameBot bot, IEnumerable<(string Area, Vector2 Place)> stops)
    {
        ForgetTheNamedPlaces(bot);
        using var pictures = new CutScenePictures(bot);
        HashSet<string> named = [];
        void Look()
        {
            if (IsNaming() && bot.CutSceneNow is { } banner)
                named.Add(banner);
        }

        bot.FrameEnded += Look;
        try
        {
            // The place where the game begins is named first of all.
            bot.WaitForControl();
            foreach (var (area, place) in stops)
            {
                bot.WalkTo(place);
                bot.WaitUntil(() => bot.Area == area, what: $"to come into {area}");
                bot.ExpectTextsToFit();
                foreach (var twin in Twinning.Twins.Where(twin => twin.Home == area))
                {
                    bot.Expect(bot.Find<Unlocker>(twin.HomeGate).IsUnlocked, $"the way into {twin.Area} to be open");
                    bot.EnterTwin(twin);
                    bot.TryWaitUntil(IsNaming, seconds: 1.5f);
                    bot.ExpectTextsToFit();
                    LetTheBannersGo(bot);
                    bot.LeaveTwin(twin);
                }
            }
            LetTheBannersGo(bot);
        }
        finally
        {
            bot.FrameEnded -= Look;
        }

        var places = PlacesOnTheIslands + Twinning.Twins.Count;
        bot.Expect(named.Count == places, $"every place to be named, not only {string.Join(", ", named)}");
    }

    // A banner comes up a moment after the player arrives, and a new region's is followed at once by its new part's.
    private static void LetTheBannersGo(GameBot bot)
    {
        bot.TryWaitUntil(IsNaming, seconds: 1.5f);
        while (IsNaming())
        {
            bot.WaitUntil(() => !IsNaming(), what: "the banner to go");
            bot.TryWaitUntil(IsNaming, seconds: 0.5f);
        }
    }

    private static bool IsNaming() => UIService.IsStateActive("NewArea");

    /// <summary>Quits, and launches again on the same save without its banners, as far as the world being loaded.</summary>
    private static void ForgetTheNamedPlaces(GameBot bot)
    {
        bot.Quit();
        var main = Path.Combine(bot.DataFolder, "SaveGame.json");
        File.WriteAllText(main, Regex.Replace(File.ReadAllText(main), BannerPlayed, "${1}false"));
        bot.Launch();
        bot.WaitUntil(() => SceneStreamingService.Instance is { IsStreamingActive: true }, what: "the world to load");
    }
}
