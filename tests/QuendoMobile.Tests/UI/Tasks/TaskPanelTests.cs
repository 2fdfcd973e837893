/*
 * Delivers goods to a world task and checks the task's state, its panel and the messages that pass
 * between them. The constructor launches the game and then records four kinds of message in heard,
 * so that list begins with what Place sets off. Place spawns a delivery task, which wants two wood
 * unless told otherwise; Show opens its panel by message, and StandByTheTask puts a body within
 * its range. A press on the panel moves goods from Bag to the task's own inventory, and a full
 * task finishes a moment later.
 */
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.Interactions;
using QuendoMobile.Gameplay.MissionSystem.Tasks;
using QuendoMobile.Gameplay.Npcs;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.Gameplay.Unlocking;
using QuendoMobile.Tests.Gameplay.MissionSystem;
using QuendoMobile.UI.Tasks;
using Vornale.InventorySystem.Inventories;
using Vornale.MessageSystem;
using Vornale.Pools;
using Vornale.Services;
using Vornale.UI;

namespace QuendoMobile.Tests.UI.Tasks;

public sealed class TaskPanelTests : MissionTest
{
    /// <summary>
    /// Tests compare the whole list, so they check the order of the messages and also that no
    /// further one of these kinds was sent.
    /// </summary>
    private readonly List<string> heard = [];

    public TaskPanelTests()
    {
        Launch(OneWood);
        Messages.Subscribe<AddTaskInteractionMessage>(message => heard.Add($"add {message.NpcId}"));
        Messages.Subscribe<RemoveTaskInteractionMessage>(message => heard.Add($"remove {message.NpcId}"));
        Messages.Subscribe<OnFailWorldTaskMessage>(() => heard.Add("fail"));
        Messages.Subscribe<OnClickOnWorldTaskUIFinishButtonMessage>(() => heard.Add("click"));
    }

    [Fact]
    public void With_the_arc_the_landing_that_completes_the_task_finishes_it_a_moment_later()
    {
        var (task, panel) = Place("useTransactionVisual: true");
        Give("wood", 3);
        Show(task);
        Assert.True(panel.IsVisible);

        panel.OnFinishTaskButtonClicked();
        // Stops as soon as the last wood has landed. The task must be ready but not yet finished
        // at this point, since finishing follows after a short delay.
        RunUntil(() => task.Inventory.GetAmountOf("wood") == 2);
        Assert.Equal(WorldTask.TaskState.ReadyToFinish, task.State);
        RunSeconds(1f);

        // The player had three wood and the task wanted two, so one has to be left in Bag.
        Assert.Equal((WorldTask.TaskState.Finished, 1L), (task.State, Bag.GetAmountOf("wood")));
        Assert.Equal(["add odile", "click", "remove odile"], heard);
        Assert.False(panel.IsVisible);
    }

    [Fact]
    public void A_press_blinks_without_anything_to_give_and_seals_the_task_when_everything_is_in_already()
    {
        // The second row has an amount but no item. It is warned about and then ignored, so two
        // wood are enough to complete the task.
        var (task, panel) = Place("useTransactionVisual: false", required: "[2 items/wood, { amount: 1 }]");
        ExpectWarning("row without an item");
        StandByTheTask();
        Show(task);
        panel.OnFinishTaskButtonClicked();
        // Bag holds no wood, so the press is reported as a failure and not as a click.
        Assert.Equal(["add odile", "fail"], heard);

        // Goes straight into the task, past the panel, so the next press has nothing left to
        // deliver. Bag is still empty, which shows that a full task counts before what the player
        // carries.
        task.Inventory.Add(ItemOf("wood"), 2);
        panel.OnFinishTaskButtonClicked();
        Assert.Equal(["add odile", "fail", "click"], heard);
        // The button disappears within the press itself, while the task needs a little longer to
        // finish.
        Assert.False(panel.FinishTaskButton!.SceneObject.IsActive);
        RunSeconds(1f);
        Assert.Equal(WorldTask.TaskState.Finished, task.State);
    }

    [Fact]
    public void The_arc_starts_at_the_player_whatever_stays_in_range_for_them()
    {
        var (task, _) = Place("useTransactionVisual: true");
        // Two bodies tagged Player exist after the next call: the real one at (3, 0, 2) and one at
        // (0, 0, 1) within the task's range. The giver has to follow PlayerFinder, not the body in
        // the trigger.
        PlayerFinder.PlayerTransform!.Position = new(3f, 0f, 2f);
        StandByTheTask();
        RunFrames(3);

        Assert.Equal(new Vector3(3f, 0f, 2f), task.Transform.Find("Giver")!.Position);
    }

    [Fact]
    public void An_automatic_task_takes_what_it_wants_while_locked_and_is_ready_the_moment_it_opens()
    {
        var (task, _) = Place("useManualDelivery: false", unlocked: false);
        // The walker brings its own inventory and sender, so Bag and the panel's button play no
        // part. It goes on sending for as long as it stays in the trigger.
        var walker = Spawn(
            """
            tag: Player
            layer: Player
            components:
              CapsuleCollider: { radius: 0.3, height: 1.5 }
              Inventory: { slots: [3 items/wood] }
              TriggerEventSender:
              Sender: { inventory: . }
              TriggerSenderInteraction: { triggerEventSender: ., triggerBehavior: SendOnEnterAndStay }
            """
        );
        RunUntil(() => task.Inventory.GetAmountOf("wood") == 2);
        // Two more seconds in range show that the task stops at what it wants: of three wood the
        // walker keeps one. A full task also stays Locked until its gate opens.
        RunSeconds(2f);
        Assert.Equal(
            (1L, WorldTask.TaskState.Locked),
            (walker.RequireComponent<Inventory>().GetAmountOf("wood"), task.State)
        );

        task.RequireComponent<Unlocker>().Unlock();
        // No frame runs after Unlock, so the state has to change within that call.
        Assert.Equal(WorldTask.TaskState.ReadyToFinish, task.State);
    }

    [Fact]
    public void Without_the_arc_the_rows_count_up_and_the_panel_follows_only_its_own_tasks_messages()
    {
        var (task, panel) = Place("useTransactionVisual: false");
        Give("wood", 1);
        Show(task);
        // The message reaches this panel too, which must compare the id and stay open.
        Messages.Publish<HideTaskUIMessage>(message => message.TaskId = "another");
        Assert.True(panel.IsVisible);

        panel.OnFinishTaskButtonClicked();
        // Already true when the press returns, before a frame has run; a second later the count is
        // over and the flag is down.
        Assert.True(panel.IsAnimatingDelivery);
        RunSeconds(1f);

        var row = Assert.Single(panel.DisplayedItems).UIItem;
        Assert.Equal(("1/2", false), (row.TextLabel!.Text, panel.IsAnimatingDelivery));
        // One wood of the two wanted is in, so the task stays open for the rest.
        Assert.Equal(WorldTask.TaskState.Unlocked, task.State);
    }

    [Fact]
    public void A_panel_shown_while_the_player_already_stands_by_it_offers_its_button()
    {
        var (task, panel) = Place("useTransactionVisual: false");
        StandByTheTask();
        // Takes the button away although the body has not left. Nothing enters the trigger again
        // before Show, so the panel has to know that someone is still there.
        Messages.Publish<HideTaskUIMessage>(message => message.TaskId = task.InstanceTaskId);
        Assert.False(panel.FinishTaskButton!.SceneObject.IsActive);

        Show(task);
        Assert.True(panel.FinishTaskButton.SceneObject.IsActive);
    }

    [Fact]
    public void Rows_brought_back_by_the_save_are_drawn_at_once()
    {
        var (task, panel) = Place("useTransactionVisual: false");
        Show(task);
        // Without events the row does not notice the wood, much as when a save fills the
        // inventory. It still reads 0/2 after the message about Bag; only the one naming the
        // task's own inventory redraws it, and that without a frame.
        task.Inventory.Add(ItemOf("wood"), 2, raiseEvents: false);
        Messages.Publish<OnAnyInventoryLoadedMessage>(message => message.Inventory = Bag);
        var row = Assert.Single(panel.DisplayedItems).UIItem;
        Assert.Equal("0/2", row.TextLabel!.Text);

        Messages.Publish<OnAnyInventoryLoadedMessage>(message => message.Inventory = task.Inventory);
        Assert.Equal("2/2", row.TextLabel.Text);
    }

    protected override IEnumerable<BaseServiceSettings> OtherServices() =>
        [
            AssetCatalog.Load<UIServiceSettings>("ui/states"),
            AssetCatalog.Load<NpcServiceSettings>("people/npcs"),
            AssetCatalog.Load<FishingServiceSettings>("fishing/fishing"),
            new PoolServiceSettings { Priority = 30 },
        ];

    private static void Show(WorldTask task)
    {
        Messages.Publish<ShowTaskUIMessage>(message => message.TaskId = task.InstanceTaskId);
    }

    /// <summary>
    /// Adds a second body tagged Player, one unit from the origin, and leaves the real player where
    /// it is. It has a collider but no inventory, so it can set off the task's range and nothing
    /// more. Two frames let the trigger notice it.
    /// </summary>
    private void StandByTheTask()
    {
        Spawn(
            "{ tag: Player, layer: Player, position: [0, 0, 1], components: { CapsuleCollider: { radius: 0.3, height: 1.5 } } }"
        );
        RunFrames(2);
    }

    /// <summary>
    /// Both arc and required are pasted into the YAML unchanged, so they must be valid there; arc
    /// is a key with its value for InventoryTask.
    /// </summary>
    private (InventoryTask, InventoryTaskUI) Place(string arc, string required = "2 items/wood", bool unlocked = true)
    {
        // The lock's value is spelled out because a bool put into a string comes out as True or
        // False with a capital.
        var root = Spawn(
            $$"""
            extends: story/tasks/delivery
            components:
              QuendoSaveTask: { saveUniqueId: test-task }
              QuendoSaveUnlocker: { saveUniqueId: test-task-gate }
              InventoryTask: { requiredItems: {{required}}, {{arc}} }
              TaskInteractionRequester: { npcId: people/odile }
              Unlocker: { startsUnlocked: {{(unlocked ? "true" : "false")}} }
            """
        );
        // Lets the task start up, so its add message and any warning about its rows have come
        // before the test goes on.
        RunFrames();
        return (root.RequireComponent<InventoryTask>(), root.GetComponentInChildren<InventoryTaskUI>()!);
    }
}
