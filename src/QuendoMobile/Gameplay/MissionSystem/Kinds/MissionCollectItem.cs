using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.MissionSystem.Kinds;

/// <summary>
/// Asks the player to gain items. A retroactive one is skipped if they held enough before its turn, and otherwise
/// counts from what they held when it started. One that is not counts all they hold, each time they gain some.
/// </summary>
public sealed class MissionCollectItem : InventoryWatchingMission
{
    private Dictionary<string, int> InitialInventoryAmounts => Tallies;

    protected override long CountOf(Item item) => Held(item) - InitialInventoryAmounts.GetValueOrDefault(item.Id);

    protected override void SetUpMission()
    {
        if (!MissionData.IsRetroactive || InventoryToTrack is null)
            return;

        if (IsResumed)
        {
            // The saved baselines stand. Any that the save lacks are worked out from its progress.
            foreach (var (item, gained) in ShareOutProgress())
                InitialInventoryAmounts.TryAdd(item.Id, int.CreateSaturating(Held(item) - gained));

            // Nothing was listening in the first moments of this game.
            if (CalculateCurrentProgress() > CurrentProgress)
                CheckInventoryState();
            return;
        }

        foreach (var row in ValidRows)
            InitialInventoryAmounts[row.Item!.Id] = int.CreateSaturating(Held(row.Item));
        CheckInventoryState();
    }

    protected override void SubscribeToMissionEvents() =>
        Messages.Subscribe<OnAnyInventoryItemAddedMessage>(OnInventoryItemAdded);

    protected override void UnsubscribeFromMissionEvents() =>
        Messages.Unsubscribe<OnAnyInventoryItemAddedMessage>(OnInventoryItemAdded);
}
