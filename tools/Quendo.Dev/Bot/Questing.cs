using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.Gameplay.MissionSystem;

namespace Quendo.Dev.Bot;

/// <summary>How the bot follows the mission card. Missions are named by their ids.</summary>
public static class Questing
{
    extension(GameBot bot)
    {
        public void WaitForMission(string id) =>
            bot.WaitUntil(
                () =>
                    Missions.Service?.CurrentMission is { } mission
                    && mission.Id == id
                    && bot.Sees(mission.GetMissionText()),
                what: $"the card to show mission '{id}'"
            );

        /// <summary>Uses up the source that the guide arrow points at.</summary>
        public void HarvestMissionTarget()
        {
            var source = Missions.Service?.CurrentMissionTarget?.GetComponent<HarvestableSource>();
            bot.Expect(source is not null, "the mission to point at a source");
            bot.Harvest(source!);
        }
    }
}
