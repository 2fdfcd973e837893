using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Core.Saving;
using QuendoMobile.Gameplay.DialogueSystem;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Tasks;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.UI.DialogueSystem;
using QuendoMobile.UI.Interactions.NpcInteractions;
using QuendoMobile.UI.InventorySystem.Station;
using QuendoMobile.UI.Tasks;
using Vornale.MessageSystem;
using Vornale.SaveSystem;

namespace LongPlay;

/// <summary>
/// Quits while someone is talking, with a bench, a stall or a forge open, with a craft under way and with a delivery
/// half made, and goes on by real input. Nothing is lost, and nothing is paid twice.
/// </summary>
public sealed class PeopleRestartTests
{
    private static readonly BotOptions Quick = new() { FrameSeconds = BotOptions.CoarseFrameSeconds };

    [Fact]
    public void Quitting_mid_talk_at_Bram_s_bench_and_with_the_pantry_half_stocked_loses_nothing()
    {
        using var bot = GameBot.Start(Quick with { StartAt = StoryPoint.Chickens });
        bot.PlayUntil("pantry-hello");
        QuitMidTalk(bot, "pantry-hello");

        bot.PlayUntil("pantry-shelves");
        QuitAtStation(bot, "plank");
        var counted = Missions.Service!.CurrentMissionProgress;
        var made = QuitMidCraft(bot, "plank");
        // Bram's shelves count the plank finished as the game quit, and count it once.
        Assert.Equal(
            ("pantry-shelves", counted + made),
            (Missions.Service!.CurrentMission?.Id, Missions.Service.CurrentMissionProgress)
        );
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
        var keeper = bot.KeeperOf("rope");
        bot.OpenStation(keeper);
        bot.CraftOnScreen(bot.StationCardOf("rope"));
        bot.RestartUnchanged(atQuit: () => ExpectStationOf(keeper));
        bot.FinishMission();

        bot.PlayUntil("dunes-boat");
        QuitMidDelivery(bot);
        bot.FinishMission();
    }

    [Fact]
    public void Quitting_at_Corvin_s_forge_and_in_the_middle_of_a_levelled_craft_keeps_its_level()
    {
        using var bot = GameBot.Start(Quick with { StartAt = StoryPoint.Finished });
        bot.Gather("clay", 4);
        QuitAtStation(bot, "brick");
        var level = LevelOf(bot, "brick");
        QuitMidCraft(bot, "brick");
        Assert.Equal(level + 1, LevelOf(bot, "brick"));
    }

    /// <summary>
    /// Quits with the talk under way and one of its later lines in the bubble of whoever says it. A talk that is heard
    /// once is heard only when it has been heard to its end: it begins again, and counts once.
    /// </summary>
    private static void QuitMidTalk(GameBot bot, string dialogueId)
    {
        bot.RepeatUntilInterrupted(bot.FollowArrow, when: () => LineShown(dialogueId) > 0);
        bot.RestartUnchanged(atQuit: () => Assert.InRange(LineShown(dialogueId), 1, int.MaxValue));

        bot.RepeatUntilInterrupted(bot.FollowArrow, when: () => LineShown(dialogueId) >= 0);
        Assert.Equal(0, LineShown(dialogueId));
        bot.FinishMission();
        Assert.Equal(
            [$"{dialogueId} heard"],
            Record
                .PlayedDialoguesData.Where(talk => talk.DialogueId == dialogueId)
                .Select(talk => $"{talk.DialogueId} {(talk.HasBeenPlayed ? "heard" : "due")}")
        );
    }

    private static void QuitAtStation(GameBot bot, string item)
    {
        var keeper = bot.KeeperOf(item);
        bot.OpenStation(keeper);
        bot.RestartUnchanged(atQuit: () => ExpectStationOf(keeper));
    }

    /// <summary>A craft under way is finished as the game quits: once, from one set of ingredients.</summary>
    /// <returns>How many it made.</returns>
    private static long QuitMidCraft(GameBot bot, string item)
    {
        var keeper = bot.KeeperOf(item);
        bot.OpenStation(keeper);
        var (station, card) = (Screen.Crafting, bot.StationCardOf(item));
        var recipe = card.Recipe!;
        var made = station.GetCurrentAmount(recipe, recipe.Results[0]);
        var product = bot.AmountOf(item) + made;
        var ingredients = recipe
            .Ingredients.Select(entry => entry.ItemAmountNeeded)
            .ToDictionary(
                entry => entry.Item!.Id,
                entry => bot.AmountOf(entry.Item!.Id) - station.GetCurrentAmount(recipe, entry)
            );
        bot.ScrollTo(card.CraftButton);
        bot.Press(card.CraftButton);
        bot.WaitUntil(() => station.IsProcessing, what: $"{recipe.Id} to be under way");
        ExpectStationOf(keeper);

        var (saved, now) = bot.RestartMidWay();
        Assert.Equal(saved, now);
        Assert.Equal(product, bot.AmountOf(item));
        Assert.All(ingredients, left => Assert.Equal(left.Value, bot.AmountOf(left.Key)));
        return made;
    }

    /// <summary>
    /// Quits with some of a task's goods handed in and the rest still counting up or on the way to it. What had landed
    /// stays with the task, and what was under way is with the task or the player, once. A task that the last of its
    /// goods has made ready is finished as the game comes back, as their landing would have finished it: its mission is
    /// over and has paid its reward once, and nothing else is lost. Otherwise all stands as it was saved.
    /// </summary>
    private static void QuitMidDelivery(GameBot bot)
    {
        var (id, mission) = (bot.Mission!.Id, Missions.Service!.CurrentRuntimeMission!);
        bot.RepeatUntilInterrupted(bot.FollowArrow, when: () => HalfDelivered() is not null || bot.Mission?.Id != id);
        bot.Expect(HalfDelivered() is not null, $"a delivery of '{id}' to be half made");
        var task = HalfDelivered()!;
        var (path, landed, progress) = (task.SceneObject.Path, task.Inventory.TotalAmountSum, mission.CurrentProgress);
        var (index, rewards) = (Missions.Service.CurrentMissionIndex, mission.MissionData.Rewards);
        var owned = task.RequiredItems.ToDictionary(
            row => row.Item!.Id,
            row =>
                bot.AmountOf(row.Item!.Id)
                + task.Inventory.GetAmountOf(row.Item!.Id)
                + (task.Receiver?.Transaction?.GetAmountUnderWay(row.Item!) ?? 0)
        );
        var kept = Holding(except: owned.Keys);

        var (saved, now) = bot.RestartMidWay();
        task = Scenes.FindAll<InventoryTask>(includeInactive: true).Single(each => each.SceneObject.Path == path);
        Assert.InRange(task.Inventory.TotalAmountSum, landed, long.MaxValue);
        Assert.All(
            owned,
            item => Assert.Equal(item.Value, bot.AmountOf(item.Key) + task.Inventory.GetAmountOf(item.Key))
        );
        if (Missions.Service!.CurrentMission?.Id == id)
        {
            Assert.Equal(saved, now);
            Assert.Equal(progress, Missions.Service.CurrentMissionProgress);
            Assert.Equal(kept, Holding(except: owned.Keys));
            return;
        }

        Assert.Contains($"{path} ReadyToFinish holding {task.Inventory.TotalAmountSum}", saved);
        Assert.True(task.IsTaskFinished, $"'{id}' to be over only with its task finished");
        Assert.Equal(index + 1, Missions.Service.CurrentMissionIndex);
        foreach (var reward in rewards)
            kept[reward.Item!.Id] = kept.GetValueOrDefault(reward.Item!.Id) + reward.Amount;
        Assert.Equal(kept, Holding(except: owned.Keys));
        // The next mission may open more; what it moved on from is checked above.
        var movedOn = (string[])
            [$"{path} ", $"{id} at ", "hearts ", $"{PlayerFinder.PlayerInventory!.SceneObject.Path} "];
        Assert.DoesNotContain(saved.Except(now), line => !movedOn.Any(line.StartsWith));
    }

    /// <summary>The level that the keeper's station has for the recipe of the item.</summary>
    private static int LevelOf(GameBot bot, string item)
    {
        bot.OpenStation(bot.KeeperOf(item));
        return Screen.Crafting.RecipeIncrementer!.GetRecipeLevel(bot.StationCardOf(item).Recipe);
    }

    /// <summary>What the player holds, by item, but for those items.</summary>
    private static SortedDictionary<string, long> Holding(IEnumerable<string> except) =>
        new(
            PlayerFinder
                .PlayerInventory!.Slots.Where(slot => !slot.IsEmpty && !except.Contains(slot.Item!.Id))
                .GroupBy(slot => slot.Item!.Id)
                .ToDictionary(item => item.Key, item => item.Sum(slot => slot.Amount))
        );

    private static GenericCraftingUIScreen Screen => Scenes.FindAll<GenericCraftingUIScreen>().Single();

    private static QuendoSaveData Record => Saves.Service!.GetSaveData<QuendoSaveData>()!;

    private static void ExpectStationOf(InteractionManagerUI keeper)
    {
        Assert.True(Stations.IsAtStation, $"the station screen of '{keeper.SceneObject.Name}' to be open");
        Assert.Equal(keeper.NpcIdHolder?.IdReference, Screen.Crafting.CraftingStationUniqueId);
    }

    /// <summary>
    /// Which line of that dialogue is being written or read now in the bubble of the one who says it, and in no other
    /// bubble; or -1.
    /// </summary>
    private static int LineShown(string dialogueId)
    {
        if (Messages.Service?.CurrentMessageByPriorityDebug is not DialogueStartedMessage { Dialogue: { } talk })
            return -1;
        var line = Scenes
            .FindAll<DialogueRequester>()
            .FirstOrDefault(requester => requester.IsPlaying && requester.Dialogue == talk)
            ?.CurrentSpeechLine;
        if (talk.Id != dialogueId || line is not { } index || index >= talk.SpeechLines.Count)
            return -1;

        var bubbles = Scenes.FindAll<DialogueUI>().Where(bubble => bubble.IsShowingDialogue).ToList();
        return bubbles is [{ } bubble] && bubble.DialogueUIId == talk.SpeechLines[index].Character?.Id ? index : -1;
    }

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
