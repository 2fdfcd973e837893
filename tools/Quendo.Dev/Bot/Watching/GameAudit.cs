using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.Unlocking;
using QuendoMobile.UI.Common;
using QuendoMobile.UI.MedallionScreen;

namespace Quendo.Dev.Bot.Watching;

/// <summary>How the world must stand once the whole game is over, by whatever way it was played.</summary>
public static class GameAudit
{
    private static readonly string[] Islands = ["Vale", "Dunes", "Highmoor"];

    private static readonly Vector2 Harbour = new(81f, -4f);
    private static readonly Vector2 DairyDowns = new(88f, 45f);

    /// <summary>The sea's school whose catch Old Tam trades for.</summary>
    private const string TradedSchool = "Cove Snappers";

    extension(GameBot bot)
    {
        /// <summary>Every story is over.</summary>
        public bool IsGameOver =>
            Missions.Service!.StoryCollection.All(story => Missions.GetCompletedStoryStateById(story.Id) is not null);

        /// <summary>
        /// Does by hand, once more, something of each kind that the later stories asked for: a shell and a palm of the
        /// Dunes, snappers from the sea traded with Old Tam, and a pine and a cow of Highmoor, herded, delivered to the
        /// stalls and milked. The log watch fails if a finished mission stirs.
        /// </summary>
        internal void PlayPastTheLaterChapters()
        {
            // What is gathered is looked for among the scenes that stream in around him.
            bot.WalkTo(Harbour);
            bot.Gather("shell", bot.AmountOf("shell") + 1);
            bot.Harvest(bot.Nearest<HarvestableSource>(source => source.Source?.Id == "source-palm"));

            bot.GoAfloatFor(bot.School(TradedSchool).Transform.Position, approach: place => bot.WalkTo(place));
            bot.FishAt(TradedSchool, "snapper", count: 2);
            bot.LandAtHarbour();
            bot.CraftAt(bot.KeeperOf("heart-blue"), "heart-blue");

            bot.WalkTo(DairyDowns);
            bot.Harvest(bot.Nearest<HarvestableSource>(source => source.Source?.Id == "source-pine"));
            bot.Farm(AnimalType.Cow, 1);
            bot.LeavePasture(AnimalType.Cow);
        }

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
