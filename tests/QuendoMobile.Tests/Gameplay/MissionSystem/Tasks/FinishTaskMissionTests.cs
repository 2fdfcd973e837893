/*
 * Checks a mission made of two inventory tasks, each wanting 5 wood, one holding 3 and the other
 * 5. Tasks are unlocked and finished by hand to follow the summed item tracking and the mission's
 * progress. The other test counts the card update messages that item changes cause.
 */
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Kinds;
using QuendoMobile.Gameplay.MissionSystem.Tasks;
using Vornale.MessageSystem;

namespace QuendoMobile.Tests.Gameplay.MissionSystem.Tasks;

public sealed class FinishTaskMissionTests : MissionTest
{
    /// <summary>
    /// The #2 suffix addresses the second component of a type on the same object, so each task
    /// works with its own inventory.
    /// </summary>
    private const string TwoFences =
        "MissionFinishTask: { missionData: $, tasks: ['.:InventoryTask', '.:InventoryTask#2'] }, "
        + "Inventory: { slots: [3 items/wood] }, Inventory#2: { slots: [5 items/wood] }, "
        + "InventoryTask: { inventory: '.:Inventory', requiredItems: 5 items/wood, useManualDelivery: false }, "
        + "InventoryTask#2: { inventory: '.:Inventory#2', requiredItems: 5 items/wood, useManualDelivery: false }";

    private static MissionFinishTask Mission => (MissionFinishTask)First;

    [Fact]
    public void The_chips_add_up_what_the_tasks_want_and_hold_and_the_finished_tasks_count()
    {
        BeforeRestore = () => Mission.Tasks[1].InternalUnlock();
        Launch(TwoFences);
        Give("wood", 2);

        // Both tasks share one wood entry: 5 + 5 required, 3 + 5 held. The 2 given wood are not in
        // the 8, but they cover the missing 2, hence HasEnoughInInventory.
        var wood = Assert.Single(Mission.GetRequiredItemTrackingData());
        Assert.Equal(
            (10L, 8, false, true),
            (wood.Required.Amount, wood.CurrentAmount, wood.IsDelivered, wood.HasEnoughInInventory)
        );

        Mission.Tasks[1].RequestFinish();
        Assert.Equal(1, Mission.CurrentProgress);
        // The first task was left locked until now; 3 + 2 wood meets its 5, and its finish
        // completes the mission.
        Mission.Tasks[0].InternalUnlock();
        ((InventoryTask)Mission.Tasks[0]).Inventory.Add(ItemOf("wood"), 2);
        Mission.Tasks[0].RequestFinish();
        Assert.Equal("second", Service.CurrentMission!.Id);
    }

    [Fact]
    public void Only_items_that_an_open_task_wants_redraw_the_card()
    {
        Launch(TwoFences);
        var redraws = 0;
        Messages.Subscribe<OnMissionUpdatedMessage>(() => redraws++);
        // No task wants berries, so they add nothing; the given wood and the wood put into the
        // task's inventory cause one redraw each.
        Give("berry");
        Give("wood");
        ((InventoryTask)Mission.Tasks[0]).Inventory.Add(ItemOf("wood"), 1);

        Assert.Equal(2, redraws);
    }
}
