/*
 * Checks the life of an inventory task from locked through unlocked and ready to finished, with
 * its events, item transfers and saved state. Place builds a group with a bag of 5 wood and a
 * task, and hooks their events into heard. Start keeps the current save data in record, and
 * Restart replaces it and clears heard. Objects from before a restart must not be used afterwards,
 * so tests call Place again and run frames for the new task to settle.
 */
using QuendoMobile.Core.Saving;
using QuendoMobile.Gameplay.MissionSystem.Tasks;
using QuendoMobile.Gameplay.Unlocking;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.InventorySystem.Transfers;
using Vornale.InventorySystem.Transfers.Interactions;
using Vornale.MessageSystem;
using static QuendoMobile.Gameplay.MissionSystem.Tasks.WorldTask;

namespace QuendoMobile.Tests.Gameplay.MissionSystem.Tasks;

public sealed class WorldTaskTests : SavingTest
{
    private readonly List<string> heard = [];
    private QuendoSaveData record = null!;

    public WorldTaskTests()
    {
        UseGameContent();
        Start();
    }

    private static Item Wood => ItemOf("wood");

    [Fact]
    public void Items_that_come_while_it_is_locked_make_it_ready_at_the_unlock_and_a_finish_is_told_once()
    {
        var (task, group, bag) = Place(required: "[2 items/wood]");
        RunFrames();
        task.Inventory.Add(Wood, 2);
        Assert.Equal(TaskState.Locked, task.State);

        // A finish asked for while locked must leave no trace, even though the 2 wood are already
        // there. The unlock then goes straight to ReadyToFinish without reporting Unlocked.
        task.RequestFinish();
        Unlock(task);
        task.RequestFinish();
        task.RequestFinish();

        // The order matters: the group reports completion before the task's own finished event,
        // and the repeated request adds nothing.
        Assert.Equal(["ReadyToFinish", "Finished", "group done", "finished"], heard);
        // The wood was put directly into the task's inventory, so the bag keeps its 5.
        Assert.Equal(5, bag.GetAmountOf("wood"));
    }

    [Fact]
    public void The_button_hands_in_only_what_is_still_wanted()
    {
        var (task, _, bag) = Place(required: "[3 items/wood, 1 items/stone]");
        RunFrames();
        Unlock(task);
        // The bag holds 5 wood and no stone. The send moves the 3 wanted wood and leaves 2, so the
        // task still lacks its stone until the next line adds it.
        task.RequireComponent<OnDemandSenderInteraction>().SendTo(task.Receiver);
        task.Inventory.Add(ItemOf("stone"), 1);

        Assert.Equal((2, 3L), (bag.GetAmountOf("wood"), task.Inventory.GetAmountOf("wood")));
        Assert.Equal(TaskState.ReadyToFinish, task.State);
    }

    [Fact]
    public void A_restart_keeps_the_flags_and_the_items_under_the_tasks_id_and_tells_nothing_again()
    {
        var (task, _, _) = Place(required: "[4 items/wood]", id: "vale-fence");
        RunFrames();
        Unlock(task);
        task.Inventory.Add(Wood, 1);
        RunFrames(2);

        Restart();
        (task, _, _) = Place(required: "[4 items/wood]", id: "vale-fence");
        RunFrames();
        Assert.Equal((TaskState.Unlocked, 1L), (task.State, task.Inventory.GetAmountOf("wood")));
        // The inventory is stored under the task's id, although Place configures its saving
        // component with "unsaved".
        Assert.Contains(record.InventoriesData, entry => entry.InventoryId == "vale-fence");

        // Once the save has said it is available, its unlocker's start cannot close it again.
        task.InternalLock();
        // The 1 restored wood plus 3 meets the 4 required. The finish can succeed only because the
        // lock call just before did not close the task.
        task.Inventory.Add(Wood, 3);
        task.RequestFinish();
        RunFrames(2);

        Restart();
        (task, _, _) = Place(required: "[4 items/wood]", id: "vale-fence");
        RunFrames();
        Assert.Equal(TaskState.Finished, task.State);
        // Restart emptied heard, so this is what loading alone reports: the state change, without
        // "finished" or "group done".
        Assert.Equal(["Finished"], heard);
    }

    [Fact]
    public void A_task_that_asks_for_nothing_is_ready_at_once_and_one_that_counts_progress_never_takes_it()
    {
        // An empty requirement list counts as met at the unlock, whereas the second task also
        // waits for 2 red hearts in the bag.
        var (plain, _, _) = Place(required: "[]");
        var (counting, _, bag) = Place(
            required: "[]",
            more: ", requiresProgressionMetrics: true, usePlayerInventory: false, metricsInventory: ../Bag, "
                + "requiredProgressionMetrics: [{ item: items/heart-red, amount: 2 }]"
        );
        RunFrames();
        Unlock(plain);
        Unlock(counting);
        Assert.Equal((TaskState.ReadyToFinish, TaskState.Unlocked), (plain.State, counting.State));

        bag.Add(ItemOf("heart-red"), 2);
        // The metric is now met, so the finish succeeds, and the bag still holds both hearts
        // because they are counted, not collected.
        counting.RequestFinish();

        Assert.Equal((TaskState.Finished, 2L), (counting.State, bag.GetAmountOf("heart-red")));
    }

    [Fact]
    public void A_task_looks_again_when_its_inventory_comes_back_from_the_save()
    {
        var (task, _, _) = Place(required: "[2 items/wood]");
        RunFrames();
        Unlock(task);
        // With events off the task does not notice the wood and stays Unlocked although it holds
        // enough; the loaded message below makes it look again.
        task.Inventory.Add(Wood, 2, raiseEvents: false);
        Assert.Equal(TaskState.Unlocked, task.State);

        Messages.Publish<OnAnyInventoryLoadedMessage>(message => message.Inventory = task.Inventory);
        Assert.Equal(TaskState.ReadyToFinish, task.State);
    }

    /// <summary>
    /// Manual delivery keeps the sender and its button interaction enabled, automatic delivery the
    /// trigger and the arc; the receiver takes part in both.
    /// </summary>
    [Theory]
    [InlineData(true, "receiver sender on-demand")]
    [InlineData(false, "receiver trigger arc")]
    public void How_it_is_handed_in_decides_what_takes_part_locked_open_or_done(bool manual, string taking)
    {
        var more = ", triggerReceiver: ., arcTransaction: ., useManualDelivery: " + (manual ? "true" : "false");
        string[] parts = ["TriggerReceiverInteraction:", "SphereCollider: { isTrigger: true }", "ArcTransaction:"];
        var (task, _, _) = Place("[2 items/wood]", "", more, parts);
        RunFrames();

        // The empty first step checks the locked state; the others unlock, fill and finish the
        // task. The same parts must be enabled after every step.
        foreach (
            var step in (Action[])[() => { }, () => Unlock(task), () => task.Inventory.Add(Wood, 2), task.RequestFinish]
        )
        {
            step();
            Assert.Equal(taking, string.Join(' ', Taking(task)));
        }
        Assert.Equal(TaskState.Finished, task.State);
    }

    /// <summary>
    /// Names come out in the order of this array, so the expected strings in the theory must follow
    /// it.
    /// </summary>
    private static IEnumerable<string> Taking(InventoryTask task)
    {
        (string, Component)[] parts =
        [
            ("receiver", task.RequireComponent<Receiver>()),
            ("trigger", task.RequireComponent<TriggerReceiverInteraction>()),
            ("arc", task.RequireComponent<ArcTransaction>()),
            ("sender", task.RequireComponent<Sender>()),
            ("on-demand", task.RequireComponent<OnDemandSenderInteraction>()),
        ];
        return parts.Where(part => part.Item2.Enabled).Select(part => part.Item1);
    }

    private void Start() => record = StartWithSaves(AssetCatalog.Load<ItemDatabaseServiceSettings>("items/catalogue"));

    private void Restart()
    {
        Reboot();
        heard.Clear();
        Start();
    }

    /// <summary>
    /// Unlocking goes through the Unlocker on the task's own object, so that link is tested too,
    /// instead of calling the task directly.
    /// </summary>
    private void Unlock(WorldTask task) => task.RequireComponent<Unlocker>().Unlock();

    /// <summary>
    /// The required text goes into the YAML as a list, more extends the InventoryTask's settings
    /// and must start with a comma, and parts adds whole components to the task's object.
    /// </summary>
    private (InventoryTask, WorldTaskGroup, Inventory) Place(
        string required,
        string id = "",
        string more = "",
        params string[] parts
    )
    {
        // Without an id there is no QuendoSaveTask, so the task's flags are not kept.
        var save = id == "" ? "" : $"QuendoSaveTask: {{ saveUniqueId: {id}, worldTask: ., saveInventory: . }}";
        // The join indents each further part by six spaces, the depth of the neighbouring
        // components; another depth would break the YAML.
        var root = Spawn(
            $$"""
            components:
              WorldTaskGroup:
            children:
              - name: Bag
                components: { Inventory: { slots: [5 items/wood] } }
              - name: Task
                components:
                  Inventory:
                  QuendoSaveInventory: { saveUniqueId: unsaved, inventory: . }
                  Receiver: { inventory: . }
                  Sender: { inventory: ../Bag }
                  OnDemandSenderInteraction:
                  {{string.Join("\n      ", parts)}}
                  Unlocker: { searchMode: OnSelf }
                  InventoryTask:
                    { inventory: ., requiredItems: {{required}}, receiver: ., sender: ., onDemandSenderInteraction: .{{more}} }
                  {{save}}
            """
        );
        var task = root.Transform.Find("Task")!.RequireComponent<InventoryTask>();
        var group = root.RequireComponent<WorldTaskGroup>();
        // The handlers are attached before the caller runs any frames, so state changes during
        // those frames are recorded as well.
        task.OnTaskStateChanged += state => heard.Add(state.ToString());
        task.OnTaskFinished += () => heard.Add("finished");
        group.OnTaskGroupCompleted += () => heard.Add("group done");
        return (task, group, root.Transform.Find("Bag")!.RequireComponent<Inventory>());
    }
}
