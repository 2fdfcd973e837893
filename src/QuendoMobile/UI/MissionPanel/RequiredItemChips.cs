/*
 * Keeps a pooled chip for each valid required item and hides the row when there is none.
 * UpdateRequiredItemsFor rebuilds the row from nothing, while RefreshRequiredItems reuses the
 * chips as long as their number matches the entries. Both read the entries through EntriesOf, and
 * activeRequiredItems records which chips have to go back to the pool.
 */
using QuendoMobile.Gameplay.MissionSystem;
using Vornale.Pools;

namespace QuendoMobile.UI.MissionPanel;

/// <summary>The mission card's row of chips, one for each item that the mission asks for.</summary>
internal sealed class RequiredItemChips(SceneObject parent, ObjectTemplate template)
{
    private readonly List<MissionPanelRequiredItemUI> activeRequiredItems = [];

    public void RemovePlaceholders()
    {
        // Counts down, so that a child leaving the list does not shift those still to be visited.
        for (var i = parent.Transform.ChildCount - 1; i >= 0; i--)
            parent.Transform.Children[i].SceneObject.Destroy();
    }

    public void UpdateRequiredItemsFor(BaseRuntimeMission? mission)
    {
        ClearRequiredItems();
        if (EntriesOf(mission) is not { Count: > 0 } entries)
            return;

        parent.SetActive(true);
        foreach (var entry in entries.Where(entry => entry.Required is { IsValid: true }))
        {
            if (template.PoolInstantiate<MissionPanelRequiredItemUI>() is not { } chip)
                continue;

            chip.Transform.SetParent(parent.Transform, keepWorldPose: false);
            chip.Setup(entry);
            activeRequiredItems.Add(chip);
        }
    }

    public void RefreshRequiredItems(BaseRuntimeMission? mission)
    {
        if (EntriesOf(mission) is not { } entries)
            return;

        // Chips and entries are paired by position, which needs equal counts. Three entries of
        // which one is invalid gave two chips, so such a row is rebuilt on each refresh.
        if (entries.Count == 0 || entries.Count != activeRequiredItems.Count)
        {
            UpdateRequiredItemsFor(mission);
            return;
        }
        foreach (var (chip, entry) in activeRequiredItems.Zip(entries))
            chip.Refresh(entry);
    }

    public void ClearRequiredItems()
    {
        // The card also calls this while being destroyed, when chips or the row may already be
        // gone.
        foreach (var chip in activeRequiredItems.Where(chip => chip.IsAlive))
            chip.PoolDestroy();
        activeRequiredItems.Clear();
        if (parent.IsAlive)
            parent.SetActive(false);
    }

    private static IReadOnlyList<RequiredItemTrackingData>? EntriesOf(BaseRuntimeMission? mission) =>
        mission is { MissionData.TryShowRequiredItemsInPanel: true } ? mission.GetRequiredItemTrackingData() : null;
}
