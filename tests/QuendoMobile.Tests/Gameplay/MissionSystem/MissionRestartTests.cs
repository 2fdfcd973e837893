/*
 * Plays part of a story, saves, reboots and launches again, then checks that progress, followed
 * story and rewards are carried on and paid once. Restart does the round trip, and its callback
 * edits the save in between to imitate older, damaged or unusual ones. BeforeRestore acts in the
 * gap between scene start and the restoring of missions, where items or stories may arrive too
 * early. Eggs serve as the record of payments, so a second payment shows up as a higher count.
 */
using System.Text.Json;
using QuendoMobile.Core.Saving;
using QuendoMobile.Core.Saving.Entries;
using QuendoMobile.Gameplay.MissionSystem;

namespace QuendoMobile.Tests.Gameplay.MissionSystem;

public sealed class MissionRestartTests : MissionTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_collection_carries_on_from_its_baseline(bool saveHasTallies)
    {
        // Only the first launch finds no saved stories and gives 4 wood. These are the baseline
        // and count nothing, so the 2 given later read as progress 2 and the mission ends at 9
        // wood in the bag, not at 5.
        BeforeRestore = () => Give("wood", SaveRecord.MissionStoriesData.Count == 0 ? 4 : 0);
        Launch("MissionCollectItem: { missionData: $, trackingResources: 5 items/wood }");
        Give("wood", 2);

        Restart(saveHasTallies ? null : DropTallies);
        Assert.Equal(2, First.CurrentProgress);
        Give("wood", 2);
        Assert.Equal(4, First.CurrentProgress);
        Give("wood");
        Assert.Equal(("second", 1), (Service.CurrentMission!.Id, Eggs));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Crafts_are_not_recounted_from_nothing(bool chips, bool saveHasTallies)
    {
        // Three planks and a brick are asked for. With chips the progress counts finished rows, so
        // three planks make 1; without chips it counts items and they make 3. Both need the two
        // planks from before the restart.
        Launch(
            "MissionCraftTradeItem: { missionData: $, requiredItemsToReceive: [3 items/plank, items/brick] }",
            chips
        );
        Craft("plank", 2);

        Restart(saveHasTallies ? null : DropTallies);
        Craft("plank");
        Assert.Equal(chips ? 1 : 3, First.CurrentProgress);
        Craft("brick");
        Assert.True(First.HasCompleted);
    }

    [Theory]
    [InlineData("specificSources: [/Grove/Tree 1, /Grove/Tree 2, /Grove/Tree 3]")]
    [InlineData("requirementMode: SourceType, sourceTypes: { source: items/source-oak, requiredAmount: 3 }")]
    public void Each_source_counts_once_across_regrowth_and_restarts(string requirement)
    {
        Launch($"MissionHarvest: {{ missionData: $, {requirement} }}");
        Tree(1).ForceDeplete();
        Tree(2).ForceDeplete();
        // Tree 1 stands again when the game is saved, so only the tallies can tell that it has
        // already counted.
        Tree(1).ForceRespawn();

        Restart();
        Assert.True(Tree(2).IsDepleted);
        // Neither call adds anything: tree 1 was counted before the restart, and a restored
        // depletion of tree 3 is not the player's work. Progress stays at 2.
        Tree(1).ForceDeplete();
        Tree(3).RestoreDepletion();
        Assert.Equal(2, First.CurrentProgress);

        Tree(3).ForceRespawn();
        // Tree 3 is the only one not yet counted, so the mission has to point at it once it stands
        // again.
        Assert.Equal(Tree(3).SceneObject, Service.CurrentMissionTarget);
        Tree(3).ForceDeplete();
        Assert.Equal(1, Eggs);
    }

    [Fact]
    public void The_start_scan_never_lowers_saved_progress()
    {
        Launch("MissionHarvest: { missionData: $, specificSources: [/Grove/Tree 1, /Grove/Tree 2, /Grove/Tree 3] }");
        Tree(1).ForceDeplete();
        Tree(2).ForceDeplete();
        // After the restart a scan of the scene finds only tree 2 depleted, which would make 1.
        // With the tallies dropped, the saved progress of 2 is all that records tree 1.
        Tree(1).ForceRespawn();

        Restart(DropTallies);
        Assert.Equal(2, First.CurrentProgress);
    }

    [Fact]
    public void The_step_on_to_a_mission_without_a_component_is_saved()
    {
        // The second mission's object has no component, so the test shows that moving on to it is
        // saved and that the egg for "first" is not paid again.
        Launch(OneWood, secondIsDummy: true);
        Give("wood");

        Restart();
        Assert.Equal(("second", 1), (Service.CurrentMission!.Id, Eggs));
    }

    [Fact]
    public void What_a_restore_completes_is_paid_once()
    {
        Launch(OneWood);
        Give("wood");
        // Marks "second" as completed in the save without its reward having been paid. The restore
        // has to finish the story: 1 egg for each of the two missions and 10 for the story make
        // 12.
        Restart(save => save.MissionStoriesData[0].MissionProgress[1].IsCompleted = true);
        Assert.Equal(12, Eggs);

        Restart();
        Assert.Equal(12, Eggs);
        Assert.Empty(Service.ActiveStories);
    }

    [Fact]
    public void A_mission_put_before_the_one_saved_is_not_played_and_nothing_is_paid_twice()
    {
        Launch(OneWood);
        Give("wood");

        // As a save from before the story began with its first mission reads.
        Restart(save =>
        {
            var main = save.MissionStoriesData[0];
            main.MissionProgress.RemoveAt(0);
            // With the record of "first" gone, index 0 of the saved list means "second", which is
            // index 1 in the story. The mission must therefore be found by its id and not by the
            // saved index.
            main.CurrentMissionIndex = 0;
        });
        Assert.Equal(("second", 1, 1), (Service.CurrentMission!.Id, Service.CurrentMissionIndex, Eggs));
        Assert.False(First.HasStarted);

        Restart();
        Assert.Equal(("second", 1), (Service.CurrentMission!.Id, Eggs));
    }

    [Fact]
    public void The_saved_state_replaces_a_story_that_was_started_too_early()
    {
        // Starts "main" before the save is applied, on the restart as well as on the first launch.
        // The story also starts on load, so the first launch checks that it is not active twice.
        BeforeRestore = () => Missions.StartStory("main", followStory: true);
        Launch("MissionCraftTradeItem: { missionData: $, requiredItemsToReceive: items/plank }");
        Assert.Single(Service.ActiveStories);
        Craft("plank");

        Restart();
        Assert.Equal(1, Assert.Single(Service.ActiveStories).CurrentMissionIndex);
        Assert.False(First.HasStarted);
        // "first" wanted a plank and has been paid. If the early start had survived the restore,
        // this plank would complete it again and make 2 eggs.
        Craft("plank");
        Assert.Equal(1, Eggs);
    }

    [Fact]
    public void A_story_that_is_started_too_early_at_every_launch_pays_once()
    {
        BeforeRestore = () => Missions.StartStory("main", followStory: true);
        Launch(OneWood);
        Give("wood");

        Restart();
        Assert.Equal(("second", 1), (Service.CurrentMission!.Id, Eggs));
    }

    [Fact]
    public void A_story_begun_by_a_new_game_is_saved_before_anything_is_done_in_it()
    {
        Launch(OneWood);
        // Checked before Restart, which saves by itself; here the record can only come from the
        // start of the story.
        Assert.Contains(SaveRecord.MissionStoriesData, story => story is { StoryId: "main", WasStarted: true });

        Restart();
        Assert.Equal("first", Service.CurrentMission!.Id);
    }

    [Fact]
    public void A_story_that_was_started_before_the_save_was_read_is_saved()
    {
        BeforeRestore = () => Missions.StartStory("side", followStory: false);
        Launch(OneWood);

        // Cleared so that the second launch does not start "side" again. That story does not start
        // on load, so finding it active proves that it was saved.
        BeforeRestore = () => { };
        Restart();
        Assert.NotNull(Missions.GetActiveStoryStateById("side"));
    }

    [Fact]
    public void What_is_gained_before_the_save_is_read_counts_towards_a_collection()
    {
        Launch("MissionCollectItem: { missionData: $, trackingResources: 2 items/wood }");
        Give("wood");

        // The first wood was counted before the restart. This one arrives before the saved
        // progress is back and must still make the second of two, not become part of a new
        // baseline.
        BeforeRestore = () => Give("wood");
        Restart();
        Assert.Equal(("second", 1), (Service.CurrentMission!.Id, Eggs));
    }

    [Fact]
    public void The_followed_story_is_kept_and_impossible_numbers_are_tamed()
    {
        Launch(OneWood);
        Missions.StartStory("side", followStory: true);

        // Entry 0 is "main" and entry 1 is "side". The followed story gets the negative progress
        // and the other the negative index, and both must come back as 0.
        Restart(save =>
            (save.MissionStoriesData[0].CurrentMissionIndex, save.MissionStoriesData[1].MissionProgress[0].Progress) = (
                -7,
                -9
            )
        );
        Assert.Equal(("side", 0), (Service.FollowedStoryId, Service.CurrentMissionProgress));
        Assert.Equal([0, 0], Service.ActiveStories.Select(state => state.CurrentMissionIndex));
        Assert.Contains(
            Logged,
            entry => entry.Text.EndsWith(" MissionStoriesData[0].CurrentMissionIndex: -7 became 0")
        );
    }

    [Fact]
    public void The_saved_stories_are_rewritten_whole_at_each_change_of_a_mission()
    {
        Launch("MissionHarvest: { missionData: $, specificSources: [/Grove/Tree 1, /Grove/Tree 2, /Grove/Tree 3] }");
        Tree(1).ForceDeplete();
        // Keeps the list itself, because the rewrite has to fill this same instance and not put
        // another in its place.
        var stories = SaveRecord.MissionStoriesData;
        // Spoils the record in four ways: a stale tally, an unknown mission, a renamed story and
        // an extra story. Updating entries in place would leave some of these behind.
        stories[0].MissionProgress[0].Tallies.Add(new() { Key = "stale", Amount = 5 });
        stories[0].MissionProgress.Add(new() { MissionId = "gone" });
        (stories[1].StoryId, stories[1].WasStarted) = ("renamed", true);
        stories.Add(new() { StoryId = "extra" });

        Tree(2).ForceDeplete();
        Assert.Same(stories, SaveRecord.MissionStoriesData);
        Assert.Equal(Text(Service.CreateStorySaveDataSnapshot()), Text(stories));
        Assert.Equal(["main", "side"], stories.Select(story => story.StoryId));
        // Two trees have been depleted, so there are two tallies, and the stale one is gone.
        Assert.Equal((2, 2), (stories[0].MissionProgress[0].Progress, stories[0].MissionProgress[0].Tallies.Count));

        // Compares the records by content. The serializer leaves out public fields unless told
        // otherwise, and a difference in one would then go unnoticed.
        static string Text(List<MissionStorySaveData> records) =>
            JsonSerializer.Serialize(records, new JsonSerializerOptions { IncludeFields = true });
    }

    /// <summary>
    /// Sets the tallies to null rather than emptying them, as in a save that holds none, so that
    /// restoring has only the progress number to go by.
    /// </summary>
    private static void DropTallies(QuendoSaveData save) =>
        save.MissionStoriesData.ForEach(story => story.MissionProgress.ForEach(mission => mission.Tallies = null!));
}
