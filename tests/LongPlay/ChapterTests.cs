using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Quendo.Dev.Bot.Watching;
using QuendoMobile.Core.InventorySystem;
using QuendoMobile.Core.Saving;
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Tasks;
using QuendoMobile.Gameplay.Unlocking;
using QuendoMobile.UI.Common;
using Vornale.InventorySystem.Inventories;
using Vornale.SaveSystem;
using Vornale.UI;

namespace LongPlay;

/// <summary>The first chapter, played in the ways that its route does not.</summary>
public sealed class ChapterTests
{
    private static readonly BotOptions Quick = new() { FrameSeconds = BotOptions.CoarseFrameSeconds };

    /// <summary>Farther from a source's middle than any player works from.</summary>
    private const float LeavingDistance = 4.5f;

    /// <summary>In Portuguese, so that those texts are seen to fit as well.</summary>
    [Fact]
    public void Restarting_in_and_after_every_mission_loses_nothing_and_pays_nothing_twice()
    {
        using var bot = GameBot.Start(Quick);
        bot.Press("Settings Button");
        bot.Press("Language/Next");
        bot.Back();
        bot.WaitForStories();
        while (bot.IsInChapter)
        {
            bot.KeepToChapter();
            var id = bot.Mission!.Id;
            bot.WaitForMission(id);
            Assert.DoesNotContain(bot.Labels, label => label.Overflows);
            GoPartWay(bot);
            if (bot.Mission?.Id == id)
            {
                RestartUnchanged(bot);
                bot.FinishMission();
            }
            RestartUnchanged(bot);
        }
        bot.ExpectChapterOver();
    }

    [Fact]
    public void A_crash_after_every_mission_only_sets_the_player_back_to_the_last_save()
    {
        using var bot = GameBot.Start(Quick);
        bot.WaitForStories();
        var crashedAfter = new HashSet<string>();
        while (bot.IsInChapter)
        {
            bot.KeepToChapter();
            var id = bot.Mission!.Id;
            bot.FinishMission();
            if (!crashedAfter.Add(id))
                continue;

            bot.Crash();
            bot.WaitForStories();
        }
        bot.ExpectChapterOver();
    }

    [Fact]
    public void Doing_things_early_and_spending_what_is_needed_leads_to_the_same_end()
    {
        using var bot = GameBot.Start(Quick);
        bot.Gather("stick", 5);
        bot.PlayUntil("morning-axe");
        Squander(bot, "berry", "jam");
        bot.PlayUntil("morning-oak");
        bot.Gather("wood", 3);
        bot.Craft("stone-pickaxe");
        bot.Gather("stone", 7);
        Squander(bot, "wood", "plank");

        bot.PlayUntil("feathers-hens");
        bot.Farm(AnimalType.Chicken, 2);
        bot.Gather("berry", 2);
        bot.Craft("dog-treat");

        bot.PlayUntil("wool-flock");
        bot.Farm(AnimalType.Sheep, 2);
        bot.Gather("stick", 2);
        bot.Craft("lantern");
        bot.WalkTo(47, -7);
        bot.Gather("copper", 6);
        bot.Gather("reed", 6);
        bot.Craft("rope", times: 2);
        bot.Gather("clay", 2);
        bot.Craft("brick");

        // The only wool so far went into the lantern, and the sheep are an island away.
        bot.PlayUntil("dunes-axe");
        bot.Craft("copper-pickaxe");
        Squander(bot, "wood", "plank");
        bot.PlayUntil("moor-cows");
        bot.Farm(AnimalType.Cow, 2);
        bot.Craft("cheese");

        bot.PlayChapter();
        bot.ExpectChapterOver();
    }

    [Fact]
    public void A_new_game_bars_the_way_and_the_arrow_does_not_point_through_the_fog()
    {
        using var bot = GameBot.Start(Quick);
        bot.WaitForStories();
        string[] gates = ["Chickens", "Flock", "Cows", "Dog Spot", "Horse Gate", "Highmoor Bridge", "Vale Fig"];
        Assert.DoesNotContain(gates, name => bot.Find<Unlocker>(name).IsUnlocked);
        Assert.False(bot.CanPress("Backpack Button") || bot.CanPress("Journal Button"));

        bot.WalkTo(47, -7);
        bot.Push(Vector2.UnitX, 5f);

        Assert.InRange(bot.Position.X, 47f, 52f);
        Assert.True(Missions.Service!.CurrentMissionTarget!.Transform.Position.X < 44f);
    }

    [Fact]
    public void The_ending_waits_for_a_player_who_is_in_the_settings()
    {
        using var bot = GameBot.Start(Quick with { StartAt = StoryPoint.Cows });
        bot.PlayUntil("home-fig");
        bot.RepeatUntilInterrupted(bot.FollowArrow, when: () => bot.Mission?.Id != "home-fig");

        bot.Press("Settings Button");
        bot.Wait(10f);
        bot.Back();

        bot.Press("Keep Playing");
    }

    [Fact]
    public void A_quit_inside_the_last_story_s_end_keeps_the_chapter_s_end_that_waits_behind_it_until_it_is_closed()
    {
        using var bot = GameBot.Start(Quick with { StartAt = StoryPoint.Cows });
        bot.PlayUntil("home-fig");
        bot.RepeatUntilInterrupted(
            bot.FollowArrow,
            when: () => bot.CutSceneNow is "story-end" or "story-end-and-start"
        );
        bot.Wait(1f);
        bot.Restart();
        bot.WaitForStories();

        bot.WaitUntil(() => UIService.IsStateActive("ChapterEnd"), seconds: 30f, what: "the chapter's end");
        bot.Wait(1f);
        bot.Press("Keep Playing");
        bot.Wait(1f);
        bot.Restart();
        bot.WaitForStories();
        bot.Wait(5f);
        Assert.False(UIService.IsStateActive("ChapterEnd"));
        Assert.False(bot.Find<UIStateOpener>("Chapter End").IsDue);
    }

    [Theory]
    [InlineData(StoryPoint.Backpack, 1)]
    [InlineData(StoryPoint.Sheep, 2)]
    [InlineData(StoryPoint.Cows, 3)]
    public void Ten_minutes_of_random_input_leave_the_player_able_to_go_on(StoryPoint point, int seed)
    {
        using var bot = GameBot.Start(Quick with { StartAt = point, Seed = seed });

        bot.Fumble(seed, seconds: 600f);

        bot.WalkTo(0, -13);
        bot.FinishMission();
    }

    /// <summary>
    /// Stops as the count first rises. For a mission of one step, stops at the source, in the open backpack, at a
    /// station, mid-talk or mid-delivery.
    /// </summary>
    private static void GoPartWay(GameBot bot)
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

    private static void RestartUnchanged(GameBot bot)
    {
        LeaveWork(bot);
        var before = Standing(bot);
        bot.Restart();
        bot.WaitForStories();
        Assert.Equal(before, Standing(bot));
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

    /// <summary>Crafts until the player is out of an ingredient, or nearly.</summary>
    private static void Squander(GameBot bot, string ingredient, string product)
    {
        bot.Gather(ingredient, 4);
        while (bot.AmountOf(ingredient) >= 4)
            bot.Craft(product);
    }
}
