using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Animals.Species.Schools;
using QuendoMobile.Gameplay.Fishing.Rods;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.Puddle;

namespace Quendo.Dev.Bot.Watching;

/// <summary>How the sea must stand once its story is told, by whatever way it was played.</summary>
public static class SeaAudit
{
    public const string Story = "sea";

    /// <summary>The blue hearts that the story pays: its missions, its end, and Old Tam's one trade that it asks for.</summary>
    private const int BlueHearts = 9;

    extension(GameBot bot)
    {
        /// <summary>The blue hearts held before the story began are given, so that only the story's are counted.</summary>
        public void ExpectSeaStoryOver(long blueHeartsBefore)
        {
            bot.Expect(Missions.GetCompletedStoryStateById(Story) is not null, "the sea's story to be over");
            bot.Expect(
                bot.Boat.RequireComponent<FishingUpgrader>().CurrentLevel == 2,
                "the boat to fish on three lines"
            );
            foreach (var puddle in Scenes.FindAll<PuddleController>(includeInactive: true))
                bot.Expect(puddle.HarvestableSource!.IsDepleted, $"{puddle.Name} to be clean");
            foreach (var school in Scenes.FindAll<FishSchoolArea>(includeInactive: true))
                bot.Expect(school.SceneObject.IsActive, $"{school.Name} to swim");
            bot.Expect(!bot.IsAfloat && bot.AmountOf("pearl-rod") == 1, "Quendo ashore with the pearl rod");
            foreach (var mark in new[] { "boat-pump", "boat-second-line", "boat-third-line" })
                bot.Expect(bot.AmountOf(mark) == 1, $"one {mark}, not {bot.AmountOf(mark)}");
            var earned = bot.AmountOf("heart-blue") - blueHeartsBefore;
            bot.Expect(earned == BlueHearts, $"{BlueHearts} blue hearts from the sea, not {earned}");
        }
    }
}
