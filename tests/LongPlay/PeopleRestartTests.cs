using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Tasks;
using QuendoMobile.UI.DialogueSystem;
using QuendoMobile.UI.InventorySystem.Station;
using QuendoMobile.UI.Tasks;

namespace LongPlay;

/// <summary>
/// Quits while someone is talking, with a bench or a stall open, with a craft under way and with a delivery half made,
/// and goes on by real input. Nothing is lost, and nothing is paid twice.
/// </summary>
public sealed class PeopleRestartTests
{
    private static readonly BotOptions Quick = new() { FrameSeconds = BotOptions.CoarseFrameSeconds };

    [Fact]
    public void Quitting_mid_talk_at_Bram_s_bench_and_with_the_pantry_half_stocked_loses_nothing()
    {
        using var bot = GameBot.Start(Quick with { StartAt = StoryPoint.Chickens });
        bot.PlayUntil("pantry-hello");
        QuitMidTalk(bot);

        bot.PlayUntil("pantry-shelves");
        QuitAtStation(bot, "plank");
        QuitMidCraft(bot, "plank");
        bot.FinishMission();

        bot.PlayUntil("pantry-stock");
        QuitMidDelivery(bot);
        bot.PlayThrough("pantry");
    }

    [Fact]
    public void Quitting_at_Old_Tam_s_stall_before_and_after_a_trade_and_with_goods_in_the_air_pays_nothing_twice()
    {
        using var bot = GameBot.Start(Quick with { StartAt = StoryPoint.Causeway });
        bot.PlayUntil("dunes-rope");
        QuitAtStation(bot, "rope");
        bot.OpenStation(bot.KeeperOf("rope"));
        bot.CraftOnScreen(bot.StationCardOf("rope"));
        bot.RestartUnchanged();
        bot.FinishMission();

        bot.PlayUntil("dunes-boat");
        QuitMidDelivery(bot);
        bot.FinishMission();
    }

    /// <summary>Quits with the mission's talk under way and a line in its bubble, and then hears it out.</summary>
    private static void QuitMidTalk(GameBot bot)
    {
        bot.RepeatUntilInterrupted(bot.FollowArrow, when: () => bot.IsInDialogue && IsBubbleShowing());
        bot.RestartUnchanged();
        bot.FinishMission();
    }

    private static void QuitAtStation(GameBot bot, string item)
    {
        bot.OpenStation(bot.KeeperOf(item));
        bot.RestartUnchanged();
    }

    /// <summary>A craft under way is finished as the game quits: once, from one set of ingredients.</summary>
    private static void QuitMidCraft(GameBot bot, string item)
    {
        bot.OpenStation(bot.KeeperOf(item));
        var (station, card) = (Screen.Crafting, bot.StationCardOf(item));
        var recipe = card.Recipe!;
        var product = bot.AmountOf(item) + station.GetCurrentAmount(recipe, recipe.Results[0]);
        var ingredients = recipe
            .Ingredients.Select(entry => entry.ItemAmountNeeded)
            .ToDictionary(
                entry => entry.Item!.Id,
                entry => bot.AmountOf(entry.Item!.Id) - station.GetCurrentAmount(recipe, entry)
            );
        bot.ScrollTo(card.CraftButton);
        bot.Press(card.CraftButton);
        bot.WaitUntil(() => station.IsProcessing, what: $"{recipe.Id} to be under way");

        bot.Restart();
        bot.WaitForStories();
        Assert.Equal(product, bot.AmountOf(item));
        Assert.All(ingredients, left => Assert.Equal(left.Value, bot.AmountOf(left.Key)));
    }

    /// <summary>
    /// Quits with some of a task's goods handed in and the rest still counting up or on the way to it. What had landed
    /// stays with the task, and what was under way is with the task or the player, once.
    /// </summary>
    private static void QuitMidDelivery(GameBot bot)
    {
        var (id, mission) = (bot.Mission!.Id, Missions.Service!.CurrentRuntimeMission!);
        bot.RepeatUntilInterrupted(bot.FollowArrow, when: () => HalfDelivered() is not null || bot.Mission?.Id != id);
        bot.Expect(HalfDelivered() is not null, $"a delivery of '{id}' to be half made");
        var task = HalfDelivered()!;
        var (path, landed, progress) = (task.SceneObject.Path, task.Inventory.TotalAmountSum, mission.CurrentProgress);
        var owned = task.RequiredItems.ToDictionary(
            row => row.Item!.Id,
            row =>
                bot.AmountOf(row.Item!.Id)
                + task.Inventory.GetAmountOf(row.Item!.Id)
                + (task.Receiver?.Transaction?.GetAmountUnderWay(row.Item!) ?? 0)
        );

        bot.Restart();
        bot.WaitForStories();
        task = Scenes.FindAll<InventoryTask>(includeInactive: true).Single(each => each.SceneObject.Path == path);
        Assert.Equal(progress, Missions.Service!.CurrentRuntimeMission!.CurrentProgress);
        Assert.InRange(task.Inventory.TotalAmountSum, landed, long.MaxValue);
        Assert.All(
            owned,
            item => Assert.Equal(item.Value, bot.AmountOf(item.Key) + task.Inventory.GetAmountOf(item.Key))
        );
    }

    private static GenericCraftingUIScreen Screen => Scenes.FindAll<GenericCraftingUIScreen>().Single();

    private static bool IsBubbleShowing() => Scenes.FindAll<DialogueUI>().Any(bubble => bubble.IsShowingDialogue);

    /// <summary>A task that holds some of what it was given while its delivery goes on.</summary>
    private static InventoryTask? HalfDelivered() =>
        Scenes
            .FindAll<InventoryTask>()
            .FirstOrDefault(task =>
                !task.IsTaskFinished
                && task.Inventory.TotalAmountSum > 0
                && (
                    task.Receiver?.Transaction?.IsTransferActive() == true
                    || task.SceneObject.GetComponentInChildren<InventoryTaskUI>()?.IsAnimatingDelivery == true
                )
            );
}
