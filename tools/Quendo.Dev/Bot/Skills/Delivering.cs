using QuendoMobile.Gameplay.MissionSystem.Tasks;
using QuendoMobile.UI.Tasks;

namespace Quendo.Dev.Bot.Skills;

/// <summary>
/// How the bot hands in what someone's task asks for. It goes up to them until their panel offers its button; a task
/// that takes its goods by itself does so as he arrives, and then offers the button to finish.
/// </summary>
public static class Delivering
{
    private const float LongestDeliverySeconds = 20f;

    extension(GameBot bot)
    {
        /// <summary>Whether some task's goods are flying in, or its rows are counting up, now.</summary>
        public bool IsDelivering =>
            Scenes.FindAll<InventoryTaskUI>().Any(panel => panel.IsAnimatingDelivery)
            || Scenes.FindAll<InventoryTask>().Any(task => task.Receiver?.Transaction?.IsTransferActive() == true);

        /// <summary>Presses the task's button until it is finished, or nothing more can be handed in.</summary>
        public void HandIn(InventoryTask task)
        {
            var panel =
                task.SceneObject.GetComponentInChildren<InventoryTaskUI>(includeInactive: true)
                ?? throw bot.Failure($"The task '{task.SceneObject.Name}' has no panel.");
            var button = panel.FinishTaskButton!;
            bot.Chase(
                task.SceneObject,
                () => task.IsTaskFinished || button.FindPressPoint() is not null,
                within: 1.2f,
                what: $"the button of '{task.SceneObject.Name}'"
            );
            var deadline = bot.SecondsPlayed + LongestDeliverySeconds;
            while (!task.IsTaskFinished && button.FindPressPoint() is not null)
            {
                bot.Expect(bot.SecondsPlayed < deadline, $"'{task.SceneObject.Name}' to be finished");
                var handedIn = task.Inventory.TotalAmountSum;
                bot.Press(button);
                bot.WaitUntil(
                    () => task.IsTaskFinished || (!bot.IsDelivering && button.FindPressPoint() is not null),
                    seconds: 10f,
                    what: $"the delivery to '{task.SceneObject.Name}' to land"
                );
                if (!task.IsTaskFinished && task.Inventory.TotalAmountSum == handedIn && !task.IsReadyToFinish)
                    return;
            }
        }
    }
}
