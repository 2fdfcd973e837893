/*
 * Asks the cheat to skip to the story "side" while "main" is still being played, and reads from
 * the log and the completed stories how it got there.
 */
using QuendoMobile.Cheats;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Tests.Gameplay.MissionSystem;
using Vornale.DebugOptions;

namespace QuendoMobile.Tests.Cheats;

public sealed class SkipMissionCheatTests : MissionTest
{
    [Fact]
    public void A_story_that_ends_before_a_step_finds_it_counts_as_skipped_and_the_next_one_is_skipped_in_turn()
    {
        Launch(OneWood);
        var cheat = Spawn<SkipMissionCheat>();
        RunFrames();
        cheat.Options.StoryMission = "side";
        DebugPanel.Options.OfType<ActionOption>().Single(option => option.Name == "Skip side").Invoke();

        // Ends "main" by play while the skip is under way, so the cheat finds it completed and
        // must go on to "side".
        Give("wood");
        Craft("jam");
        Assert.NotNull(Missions.GetCompletedStoryStateById("main"));
        // Waiting for a time scale of 1 as well makes sure that time runs normally again at the
        // end.
        RunUntil(() => Missions.GetCompletedStoryStateById("side") is not null && Time.Scale == 1f, 30f);

        Assert.Contains(
            Logged,
            entry => entry.Text == "[SearchStoryMissionOptions] Story 'main' is already completed."
        );
        Assert.Contains(
            Logged,
            entry =>
                entry.Text.StartsWith("[SearchStoryMissionOptions] Skipped mission", StringComparison.Ordinal)
                && entry.Text.EndsWith("in story 'side'.", StringComparison.Ordinal)
        );
    }
}
