/*
 * Plays the first story mission by mission, crafting the axe and pickaxe and harvesting the target
 * of the others, and restarts after each step to check that mission, progress and hearts come back
 * the same.
 */
using Quendo.Dev.Bot;
using QuendoMobile.Gameplay.MissionSystem;

namespace Playthrough;

public sealed class FirstStoryTests
{
    [Fact]
    public void The_arrow_leads_through_the_first_story_and_restarts_cost_nothing()
    {
        using var bot = GameBot.Start();
        bot.WaitForMission("morning-berries");
        for (var steps = 0; Missions.GetCompletedStoryStateById("morning") is null; steps++)
        {
            // Fails on a sixteenth pass, so a story that stops advancing cannot loop for ever.
            Assert.True(steps < 15, "The story does not end.");
            switch (Missions.Service!.CurrentMission!.Id)
            {
                case "morning-axe":
                    bot.Craft("stone-axe");
                    break;
                case "morning-pickaxe":
                    bot.Craft("stone-pickaxe");
                    break;
                default:
                    bot.HarvestMissionTarget();
                    break;
            }

            var before = Standing(bot);
            bot.Restart();
            // Standing reads the mission service, which must have set up its missions again first.
            bot.WaitUntil(() => Missions.Service!.RuntimeMissionsInitialized);
            Assert.Equal(before, Standing(bot));
        }
    }

    private static (string? Mission, int Progress, long Hearts) Standing(GameBot bot) =>
        (Missions.Service!.CurrentMission?.Id, Missions.Service.CurrentMissionProgress, bot.AmountOf("heart-green"));
}
