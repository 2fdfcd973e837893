using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.Unlocking;
using QuendoMobile.UI.Common;
using QuendoMobile.UI.MedallionScreen;

namespace Quendo.Dev.Bot.Watching;

/// <summary>How the world must stand once the whole game is over, by whatever way it was played.</summary>
public static class GameAudit
{
    private static readonly string[] Islands = ["Vale", "Dunes", "Highmoor"];

    extension(GameBot bot)
    {
        public void ExpectGameOver()
        {
            bot.Expect(bot.Mission is null, "no mission left");
            foreach (var story in Missions.Service!.StoryCollection)
                bot.Expect(
                    Missions.GetCompletedStoryStateById(story.Id) is not null,
                    $"the story '{story.Id}' to be over"
                );
            foreach (var island in Islands)
            {
                bot.Expect(bot.Find($"{island} Fig/Tree/Awake").IsAlive, $"{island}'s fig to be awake");
                bot.Expect(bot.Find<Unlocker>($"{island} Dome").IsUnlocked, $"{island}'s dome to be lifted");
            }
            foreach (var twin in Twinning.Twins)
                bot.Expect(bot.Find<Unlocker>(twin.HomeGate).IsUnlocked, $"the way into {twin.Area} to be open");
            foreach (var card in Scenes.FindAll<MedallionBenevolenceCardUI>(includeInactive: true))
                bot.Expect(card.FigSeedCollected && card.FigSproutPlanted, $"{card.Name}'s seed taken and planted");
            foreach (var ending in Scenes.FindAll<UIStateOpener>())
                bot.Expect(!ending.IsDue, $"'{ending.Name}' to be closed for good");
        }
    }
}
