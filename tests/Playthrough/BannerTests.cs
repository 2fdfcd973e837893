/*
 * Checks how places are named to the player: by the banner on entering them, by the area card in
 * the HUD and by the region screen. A banner comes and goes while the bot is busy walking or
 * sailing, so handlers on FrameEnded record what is on screen in each frame, and the tests judge
 * the record afterwards. Shown, Covered, IsHudShown and IsFree take those readings.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.UI.RegionInfo;
using Vornale.Engine.Input;
using Vornale.Engine.UI;
using Vornale.UI;

namespace Playthrough;

public sealed class BannerTests
{
    [Fact]
    public void Each_new_place_is_named_once_after_the_intro_over_the_live_hud_while_the_player_walks_on()
    {
        // Built without starting the game, so that the handler is in place before Launch and the
        // intro is recorded from its first frame.
        using var bot = new GameBot();
        List<string> cutScenes = [];
        List<(string Names, bool HudShown, bool Free, Vector2 At, string Covered)> bannerFrames = [];
        bot.FrameEnded += () =>
        {
            // A cut scene lasts many frames but is listed once, as a name is added only when it
            // differs from the last one listed. Frames with no cut scene add nothing.
            if (bot.CutSceneNow is { } name && cutScenes.LastOrDefault() != name)
                cutScenes.Add(name);
            if (UIService.IsStateActive("NewArea"))
                bannerFrames.Add((Shown(bot), IsHudShown(bot), IsFree(), bot.Position, Covered(bot)));
        };
        bot.Launch();
        bot.WaitForControl();
        // The island first, then the part of it where he stands.
        bot.WaitUntil(
            () => cutScenes.Contains("farmyard-banner") && !UIService.IsStateActive("NewArea"),
            what: "the farmyard to be named"
        );
        Assert.Equal(["intro", "clover-vale-banner", "farmyard-banner"], cutScenes.Take(3));
        Assert.Contains(bannerFrames, frame => frame.Names == "Clover Vale | Farmyard");

        // Frames from the opening are dropped, so that the checks below judge only the banners met
        // on the walk.
        bannerFrames.Clear();
        bot.WalkTo(-27, -10);
        bot.WaitUntil(() => !UIService.IsStateActive("NewArea"), what: "the banner to go");
        // This also proves that the record is not empty: Assert.All passes on an empty list, and
        // the first and last frames are read below.
        Assert.Contains(bannerFrames, frame => frame.Names == "Clover Vale | Oak Wood");
        Assert.All(bannerFrames, frame => Assert.True(frame.HudShown && frame.Free, $"Held under {frame.Names}."));
        Assert.All(bannerFrames, frame => Assert.True(frame.Covered == "", $"{frame.Names} covers {frame.Covered}."));
        // At least two metres between the first and last banner frames shows that he kept walking
        // while the banner was up.
        Assert.InRange(Vector2.Distance(bannerFrames[0].At, bannerFrames[^1].At), 2f, 20f);

        // Out of the wood and back in: a place already named must stay unnamed on a second visit,
        // and after a restart as well.
        bot.WalkTo(1, -12);
        bot.WalkTo(-27, -10);
        Assert.False(bot.TryWaitUntil(() => UIService.IsStateActive("NewArea"), seconds: 4f));
        bot.Restart();
        Assert.False(bot.TryWaitUntil(() => UIService.IsStateActive("NewArea"), seconds: 4f));
    }

    [Fact]
    public void Landed_on_Gull_Islet_he_is_told_where_he_is_and_the_card_and_the_region_screen_name_the_Dunes()
    {
        using var bot = GameBot.Start(
            new() { StartAt = StoryPoint.Finished, FrameSeconds = BotOptions.CoarseFrameSeconds }
        );
        List<string> banners = [];
        bot.FrameEnded += () =>
        {
            // Each distinct text is kept once, so the comparison with a single entry below also
            // rules out a banner for any other place on the way.
            if (UIService.IsStateActive("NewArea") && !banners.Contains(Shown(bot)))
                banners.Add(Shown(bot));
        };
        bot.Board();
        bot.SailTo("Islet Jetty");
        bot.WaitUntil(() => bot.Area == "Gull Islet", what: "to come into Gull Islet");
        // The count is needed because the banner's state is also inactive before it has first
        // appeared.
        bot.WaitUntil(() => banners.Count > 0 && !UIService.IsStateActive("NewArea"), what: "the islet to be named");

        Assert.Equal(["Amber Dunes | Gull Islet"], banners);
        Assert.Equal("Amber Dunes", bot.Find("Area Name").Find("Text")!.RequireComponent<Label>().Text);
        bot.PressWithKey("Region Button", Control.R);
        bot.WaitUntil(() => UIService.IsStateActive("RegionInfo"), what: "the region screen to open");
        bot.Wait(0.4f);
        var screen = bot.Find<RegionInfoUIScreen>("Region Info");
        Assert.Equal("Amber Dunes", screen.Transform.Find("Panel/Ribbon/Title")!.RequireComponent<Label>().Text);
        Assert.Contains("marisol", screen.Inhabitants.Select(block => block.Npc?.Id));
        bot.Back();
    }

    [Fact]
    public void Out_in_the_strait_from_the_Vale_s_jetty_the_card_names_the_Dunes_whose_waters_they_are()
    {
        using var bot = GameBot.Start(
            new() { StartAt = StoryPoint.Finished, FrameSeconds = BotOptions.CoarseFrameSeconds }
        );
        var named = bot.Find("Area Name").Find("Text")!.RequireComponent<Label>();
        bot.RingFor("Vale Bell");
        // Read before sailing, so that the change to the Dunes is known to come from the crossing.
        Assert.Equal("Clover Vale", named.Text);

        bot.Board();
        var school = bot.School("Strait Sardines").Transform.Position.XZ;
        bot.LieIn(
            "Strait Sardines",
            until: () => Vector2.Distance(bot.Boat.Transform.Position.XZ, school) < 2f,
            what: "to lie in the strait"
        );
        bot.WaitUntil(() => named.Text == "Amber Dunes", seconds: 3f, what: "the card to name the Dunes");
        // The area is a finer division than the island on the card: in the strait it reads Harbour
        // while the card names the Dunes.
        Assert.Equal("Harbour", bot.Area);
    }

    /// <summary>
    /// Joins the visible labels in the order found, as in "Clover Vale | Farmyard". With none
    /// visible it gives an empty string.
    /// </summary>
    private static string Shown(GameBot bot) =>
        string.Join(
            " | ",
            bot.Find("New Area Banner")
                .GetComponentsInChildren<Label>()
                .Where(label => label.Rect.IsShown)
                .Select(label => label.Text)
        );

    /// <summary>What of the HUD's top row the banner lies over, if anything.</summary>
    private static string Covered(GameBot bot)
    {
        var banner = bot.Find("New Area Banner")
            .GetComponentsInChildren<Image>()
            .Where(image => image.Rect.IsShown)
            .Select(image => image.Rect.ScreenRect)
            .ToList();
        // Matched against the end of each object's path, so renaming or moving one of these in the
        // HUD would drop it from the check without failing the test.
        string[] hud =
        [
            "Mission Card/Card",
            "Mission Card/Chips",
            "Area Name",
            "Counters",
            "Hearts",
            "Settings Button",
        ];
        // Gives the names of the overlapped parts, or an empty string when the banner is clear of
        // them all, which is what the test compares with.
        return string.Join(
            ", ",
            Scenes
                .FindAll<UIRect>()
                .Where(rect => rect.IsShown && hud.Any(path => rect.SceneObject.Path.EndsWith(path)))
                .Where(rect => banner.Exists(rect.ScreenRect.Overlaps))
                .Select(rect => rect.SceneObject.Name)
        );
    }

    /// <summary>
    /// A canvas that is drawn is not enough: the settings button must also be open to a press.
    /// </summary>
    private static bool IsHudShown(GameBot bot) =>
        bot.Find("Hud").RequireComponent<Canvas>() is { Enabled: true, SceneObject.IsActiveInHierarchy: true }
        && bot.CanPress("Settings Button");

    /// <summary>
    /// Compared with false so that a missing BlockMovement counts as not free.
    /// </summary>
    private static bool IsFree() => PlayerFinder.BlockMovement?.MovementLockState.IsLocked == false;
}
