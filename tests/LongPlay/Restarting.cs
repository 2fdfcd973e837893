using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Core.InventorySystem;
using QuendoMobile.Core.Saving;
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.Fishing.Rods;
using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Tasks;
using QuendoMobile.Gameplay.Puddle;
using QuendoMobile.Gameplay.Unlocking;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Transfers;
using Vornale.MessageSystem;
using Vornale.SaveSystem;
using Vornale.UI;

namespace LongPlay;

/// <summary>
/// Quits part way through a mission, or after it, and holds the game to how it stood: its stories, gates, tasks,
/// inventories, stations and talks, the boat's fishing level and the blight cleaned.
/// </summary>
public static class Restarting
{
    /// <summary>Farther from a source's middle than any player works from.</summary>
    private const float LeavingDistance = 4.5f;

    extension(GameBot bot)
    {
        /// <summary>
        /// Stops as the count first rises. For a mission of one step, stops at the source, in the open backpack, at a
        /// station, mid-talk or mid-delivery.
        /// </summary>
        public void GoPartWay()
        {
            var mission = Missions.Service!.CurrentRuntimeMission!;
            var (counted, harvester) = (mission.CurrentProgress, bot.Player.RequireComponent<Harvester>());
            bot.RepeatUntilInterrupted(
                bot.FollowArrow,
                when: () => mission.CurrentProgress > counted || (mission.ProgressMaxAmount - counted == 1 && IsBusy())
            );

            bool IsBusy() =>
                harvester.IsHarvesting
                || UIService.IsStateActive("Backpack")
                || Stations.IsAtStation
                || bot.IsInDialogue
                || bot.IsDelivering;
        }

        /// <summary>Quits and starts again, and expects everything to stand as it stood.</summary>
        /// <param name="atQuit">Checks made in the frame of the quit, that it comes in the middle of what they hold to.</param>
        public void RestartUnchanged(Action? atQuit = null)
        {
            LeaveWork(bot);
            // What is on its way to an inventory lands as the game quits: it is let land first, to be counted on both
            // sides.
            bot.WaitUntil(() => !Scenes.FindAll<ArcTransaction>().Any(arcs => arcs.IsTransferActive()));
            var before = Standing(bot);
            atQuit?.Invoke();
            bot.Restart();
            bot.WaitForStories();
            Assert.Equal(before, Standing(bot));
        }

        /// <summary>
        /// Quits with work under way and starts again. Gives how everything stood as the game saved on quitting, when
        /// a craft under way had been made and what was on its way had landed, with all that followed at once, and how
        /// everything stands now.
        /// </summary>
        public (List<string> Saved, List<string> Now) RestartMidWay()
        {
            List<string>? saved = null;
            // Subscribed after every station and transfer, this hears of the quit's save once they have finished.
            Messages.Subscribe<OnSavesFlushingMessage>(() => saved = Standing(bot));
            bot.Restart();
            bot.WaitForStories();
            Assert.NotNull(saved);
            return (saved, Standing(bot));
        }
    }

    /// <summary>
    /// A source forgets its wear on a restart, so a player who stood at one would be at work on it afresh, and gaining
    /// from it, before the stories are back to be compared.
    /// </summary>
    private static void LeaveWork(GameBot bot)
    {
        // At sea the rods and the pump would go on bringing things aboard: the boat is brought in first.
        if (bot.IsAfloat)
            bot.LandAtHarbour();
        var harvester = bot.Player.RequireComponent<Harvester>();
        if (harvester.ActiveTargets is not [{ IsAlive: true } source, ..])
            return;

        var away = bot.Position - source.Transform.Position.XZ;
        bot.WalkTo(source.Transform.Position.XZ + away.Normalized() * LeavingDistance, within: 0.5f);
        bot.WaitUntil(() => !harvester.IsHarvesting);
        bot.WaitForDrops();
    }

    private static List<string> Standing(GameBot bot) =>
        [
            $"following {Missions.Service!.FollowedStoryId}",
            .. Missions.Service.CompletedStories.Select(state => $"{state.Story!.Id} over").Order(),
            .. Missions
                .Service.ActiveStories.Select(state => state.CurrentMission!)
                .Select(mission =>
                    $"{mission.Id} at {Missions.Service.GetRuntimeMissionForMission(mission)!.CurrentProgress}"
                )
                .Order(),
            .. Scenes
                .FindAll<Unlocker>(includeInactive: true)
                .Where(gate => gate.IsUnlocked)
                .Select(gate => gate.SceneObject.Path)
                .Order(),
            $"hearts {bot.AmountOf("heart-red")} {bot.AmountOf("heart-green")} {bot.AmountOf("heart-blue")}",
            .. Scenes
                .FindAll<InventoryTask>(includeInactive: true)
                .Select(task => $"{task.SceneObject.Path} {task.State} holding {task.Inventory.TotalAmountSum}")
                .Order(),
            .. Scenes
                .FindAll<QuendoSaveInventory>(includeInactive: true)
                .Select(saver => saver.GetComponent<Inventory>())
                .OfType<Inventory>()
                .Select(inventory => $"{inventory.SceneObject.Path} holds {Contents(inventory)}")
                .Order(),
            .. Record
                .RecipesData.Select(station =>
                    $"station {station.RecipeId}: unlocked {string.Join(' ', station.UnlockedRecipeIds.Order())}, "
                    + $"levels {Pairs(station.RecipeLevelIds, station.RecipeLevelValues)}, "
                    + $"made {Pairs(station.TimesProcessedIds, station.TimesProcessedValues)}"
                )
                .Order(),
            .. Record
                .PlayedDialoguesData.Select(talk => $"talk {talk.DialogueId} {(talk.HasBeenPlayed ? "heard" : "due")}")
                .Order(),
            $"boat fishing at level {FishingService.BoatController?.GetComponent<FishingUpgrader>()?.CurrentLevel}",
            .. Scenes
                .FindAll<PuddleController>(includeInactive: true)
                .Where(puddle => puddle.HarvestableSource is { IsDepleted: true })
                .Select(puddle => $"{puddle.Name} clean")
                .Order(),
        ];

    private static QuendoSaveData Record => Saves.Service!.GetSaveData<QuendoSaveData>()!;

    private static string Contents(Inventory inventory) =>
        string.Join(
            ' ',
            inventory
                .Slots.Where(slot => !slot.IsEmpty)
                .GroupBy(slot => slot.Item!.Id)
                .Select(item => $"{item.Sum(slot => slot.Amount)} {item.Key}")
                .Order()
        );

    private static string Pairs(List<string> ids, List<int> values) =>
        string.Join(' ', ids.Zip(values, (id, value) => $"{id}={value}").Order());
}
