using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Unlocking;
using QuendoMobile.UI.Animals;
using QuendoMobile.UI.MedallionScreen;
using Vornale.Engine.UI;

namespace Playthrough;

/// <summary>The figs' beds and domes: a seed planted by real input, and the dome it lifts, across a restart.</summary>
public sealed class FigTests
{
    [Fact]
    public void The_Vales_seed_planted_by_its_fig_lifts_the_first_dome_only_and_stays_planted_after_a_restart()
    {
        using var bot = GameBot.StartAt(StoryPoint.Sea);
        bot.PlayUntil("dunes-fig-vale-seed");

        // The bed waits for its seed, and standing on it before its turn plants nothing.
        bot.WalkTo("Vale Sprout Spot", within: 0.9f);
        bot.Wait(2f);
        Assert.False(bot.IsInCutScene);
        Assert.False(bot.Find<Unlocker>("Vale Sprout Spot").IsUnlocked);

        var vale = Twinning.Twins[0];
        bot.EnterTwin(vale);
        bot.TakeSeed(vale);
        bot.LeaveTwin(vale);
        bot.WaitForMission("dunes-fig-plant-vale");

        // The paws over Biscuit's holes nearby say that he could dig, but not over the cutscenes.
        Assert.NotEmpty(PawsShown());
        bot.WalkTo("Vale Sprout Spot", within: 0.9f);
        bot.WaitUntil(() => bot.IsInCutScene, what: "the planting to begin");
        bot.Wait(0.5f);
        Assert.Empty(PawsShown());
        // A quit before the glass lifts leaves the sprout up and the dome due: it lifts after the restart.
        bot.WaitUntil(() => bot.CutSceneNow == "lift-dome", what: "the dome cutscene to begin");
        bot.Wait(0.3f);
        Assert.Empty(PawsShown());
        Assert.False(bot.Find<Unlocker>("Vale Dome").IsUnlocked);
        bot.Restart();
        bot.WaitForStories();
        bot.WaitUntil(() => bot.CutSceneNow == "lift-dome", what: "the dome cutscene to play again");
        bot.SitThroughCutScenes();
        bot.WaitForMission("dunes-fig-marisol");
        Assert.Contains("lift-dome", bot.CutScenesWatched);

        for (var pass = 0; pass < 2; pass++)
        {
            Assert.True(bot.Find<Unlocker>("Vale Sprout Spot").IsUnlocked);
            Assert.True(bot.Find<Unlocker>("Vale Dome").IsUnlocked);
            Assert.False(bot.Find<Unlocker>("Dunes Dome").IsUnlocked);
            Assert.False(GlassOf(bot, "Vale Dome").IsActive);
            Assert.True(GlassOf(bot, "Dunes Dome").IsActive);
            var cards = Scenes.FindAll<MedallionBenevolenceCardUI>(includeInactive: true);
            Assert.True(cards.Single(card => card.Name == "Clover Vale").FigSproutPlanted);
            Assert.False(cards.Single(card => card.Name == "Amber Dunes").FigSproutPlanted);
            bot.Restart();
            bot.WaitForStories();
        }
        Assert.Equal("dunes-fig-marisol", bot.Mission?.Id);
    }

    private static IEnumerable<string> PawsShown() =>
        Scenes
            .FindAll<DogNearIconInteractionUI>()
            .Where(paw => paw.Transform.Find("Balloon")!.RequireComponent<UIRect>().IsShown)
            .Select(paw => paw.SceneObject.Path);

    private static SceneObject GlassOf(GameBot bot, string dome) => bot.Find(dome).Find("Glass")!.SceneObject;
}
