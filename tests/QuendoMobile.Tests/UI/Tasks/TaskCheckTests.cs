/*
 * Runs the content checker over the game's content plus one scene with three faulty delivery
 * tasks, and expects just the mistakes those tasks cause. Because the game's content is checked
 * along with them, a new mistake elsewhere in it fails this test too.
 */
using Vornale.Engine.Content.Checking;

namespace QuendoMobile.Tests.UI.Tasks;

public sealed class TaskCheckTests : EngineTest
{
    [Fact]
    public void A_task_that_nothing_saves_one_for_nobody_and_a_talk_that_a_task_and_a_station_would_hide_are_reported()
    {
        // The scene below builds on the game's delivery template and its people, so that content
        // has to be in use.
        UseGameContent();
        // Each object has one fault. The first drops its QuendoSaveTask, the second asks for the
        // player, whose id belongs to no NPC, and the third goes to Bram, who also has a station.
        AddContent(
            "errands.scene.yaml",
            """
            objects:
              - name: Unsaved
                template: story/tasks/delivery
                components:
                  QuendoSaveTask: remove
                  QuendoSaveInventory: { saveUniqueId: unsaved-goods }
                  QuendoSaveUnlocker: { saveUniqueId: unsaved-gate }
                  InventoryTask: { requiredItems: items/wood }
                  TaskInteractionRequester: { npcId: people/odile }
              - name: For nobody
                template: story/tasks/delivery
                components:
                  QuendoSaveTask: { saveUniqueId: for-nobody }
                  QuendoSaveUnlocker: { saveUniqueId: for-nobody-gate }
                  InventoryTask: { requiredItems: items/wood }
                  TaskInteractionRequester: { npcId: player/quendo }
              - name: At the bench
                template: story/tasks/delivery
                components:
                  QuendoSaveTask: { saveUniqueId: at-the-bench }
                  QuendoSaveUnlocker: { saveUniqueId: at-the-bench-gate }
                  InventoryTask: { requiredItems: items/wood }
                  TaskInteractionRequester: { npcId: people/bram }
            """
        );

        var mistakes = ContentChecker.Run().Select(mistake => mistake.ToString()).ToList();

        // Collection wants one mistake for each check, in this order, so an extra mistake or a
        // changed order fails as well.
        Assert.Collection(
            mistakes,
            mistake => Assert.Contains("a task needs a QuendoSaveTask", mistake),
            mistake => Assert.Contains("nobody with the id 'quendo'", mistake),
            // Both of Bram's talks, his word on the morning's work and his word on the fog.
            mistake => Assert.Contains("'bram' has a task and a station", mistake),
            mistake => Assert.Contains("'bram' has a task and a station", mistake)
        );
    }
}
