using QuendoMobile.Core;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Data;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Content.Checking;
using Vornale.GameEvents;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Unlocking;

/// <summary>
/// A gate. It opens on a wired call, on items or with a mission, and passes its state on to the unlockables it governs.
/// An unlock that happens live has first-time effects; one that only catches up with the save has none.
/// </summary>
[StartOrder(StartOrders.Unlockers)]
public sealed class Unlocker : Component, ICheckable
{
    [Authored]
    private bool startsUnlocked;

    [Authored]
    private UnlockCondition unlockCondition;

    [Authored]
    private UnlockItemCondition unlockItemCondition;

    /// <summary>The consumable blueprints among these are used up when it opens, whatever opens it.</summary>
    [Authored]
    private List<Item> unlockOnItems = [];

    [Authored]
    private bool usesPlayerInventory = true;

    [Authored]
    private Inventory? requiredInventory;

    [Authored]
    private MissionData? unlockMission;

    [Authored]
    private UnlockableSearchMode searchMode = UnlockableSearchMode.OnParent;

    [Authored]
    private int parentSearchDepth = 1;

    [Authored]
    private UnlockTags tags = new();

    private List<IUnlockable> unlockables = [];

    /// <summary>Raised each time the open state is applied, also at the start and on a restore.</summary>
    [GameEvent]
    public event Action? OnUnlocked;

    [GameEvent]
    public event Action? OnLocked;

    [GameEvent]
    public event Action? OnUnlockFirstTime;

    /// <summary>What opens the gate.</summary>
    public enum UnlockCondition
    {
        NoneOrGameEvents,
        ItemOnInventory,
        OnMissionStarted,
        OnMissionCompleted,
    }

    /// <summary>How many of the listed items it takes.</summary>
    public enum UnlockItemCondition
    {
        AnyItemOnList,
        AllItemsOnList,
    }

    /// <summary>Where the governed components are.</summary>
    public enum UnlockableSearchMode
    {
        OnSelf,
        OnParent,
        OnChildren,
    }

    /// <summary>The two states of a gate.</summary>
    public enum UnlockableState
    {
        Locked,
        Unlocked,
    }

    /// <summary>Whether an unlock plays its first-time effects.</summary>
    public enum UnlockType
    {
        None,
        FirstTime,
    }

    public UnlockableState CurrentState { get; private set; }

    public bool IsUnlocked => CurrentState == UnlockableState.Unlocked;

    public IReadOnlyList<string> Tags => tags.Values;

    /// <summary>The mission that it opens with, if it waits for one.</summary>
    public MissionData? UnlockMission => WaitsForMission ? unlockMission : null;

    public Inventory? InventoryToCheck => usesPlayerInventory ? PlayerFinder.PlayerInventory : requiredInventory;

    public bool UnlocksOnItem => !startsUnlocked && unlockCondition == UnlockCondition.ItemOnInventory;

    public bool NeedsInventoryReference => UnlocksOnItem && !usesPlayerInventory;

    public bool UnlocksWithMission => !startsUnlocked && WaitsForMission;

    public bool ShowParentSearchDepth => searchMode == UnlockableSearchMode.OnParent;

    private bool WaitsForMission =>
        unlockCondition is UnlockCondition.OnMissionStarted or UnlockCondition.OnMissionCompleted;

    /// <summary>Tests the gate's own tags, not its object's.</summary>
    public new bool HasTag(string tag) => tags.Contains(tag);

    [GameFunction]
    public void Unlock()
    {
        if (IsUnlocked)
            return;

        OnUnlockFirstTime?.Invoke();
        Messages.Publish<OnUnlockMessage>(message => message.Unlocker = this);
        UnlockHandle();
    }

    [GameFunction]
    public void Lock()
    {
        if (IsUnlocked)
            RestoreState(wasUnlocked: false);
    }

    /// <summary>Opens the gate without first-time effects.</summary>
    public void UnlockHandle()
    {
        if (IsUnlocked)
            return;

        RestoreState(wasUnlocked: true);
        foreach (var blueprint in unlockOnItems.OfType<Blueprint>().Where(blueprint => blueprint.IsConsumable))
            InventoryToCheck?.Remove(blueprint, 1);
    }

    /// <summary>Applies a state, even an unchanged one, and uses nothing up.</summary>
    public void RestoreState(bool wasUnlocked)
    {
        CurrentState = wasUnlocked ? UnlockableState.Unlocked : UnlockableState.Locked;
        ApplyState();
    }

    public void DebugTestAddFirstItemOnly() => Give(unlockOnItems.Take(1));

    public void DebugTestAddAllItems() => Give(unlockOnItems);

    public void DebugUnlockFirstTime() => Unlock();

    public void DebugUnlock() => UnlockHandle();

    public void DebugLock() => Lock();

    void ICheckable.Check(CheckReport report)
    {
        if (UnlocksOnItem && unlockOnItems.Count == 0)
            report.Error("this gate opens on items, but unlockOnItems is empty");
        if (NeedsInventoryReference && requiredInventory is null)
            report.Error("this gate does not use the player's inventory, so it needs a requiredInventory");
        if (UnlocksWithMission && unlockMission is null)
            report.Error("this gate opens with a mission, so it needs an unlockMission");
    }

    protected override void WhenCreated()
    {
        unlockables = searchMode switch
        {
            UnlockableSearchMode.OnSelf => GetComponents<IUnlockable>(),
            UnlockableSearchMode.OnChildren => GetComponentsInChildren<IUnlockable>(),
            _ => [.. Ancestors().Take(parentSearchDepth).SelectMany(ancestor => ancestor.GetComponents<IUnlockable>())],
        };
        if (startsUnlocked)
            CurrentState = UnlockableState.Unlocked;
    }

    protected override void WhenStarted()
    {
        CheckItems(UnlockType.None);

        // A gate that streams in late has missed the missions' own announcement.
        CatchUpWithMission();

        this.Listen<OnAnyInventoryLoadedMessage>(() => CheckItems(UnlockType.None));
        this.Listen<OnAnyInventoryItemAddedMessage>(OnItemAdded);
        this.Listen<OnMissionCompletedMessage>(message =>
            OnMission(UnlockCondition.OnMissionCompleted, message.Mission)
        );
        this.Listen<OnMissionStartedMessage>(message => OnMission(UnlockCondition.OnMissionStarted, message.Mission));
        this.Listen<OnRuntimeMissionsInitializedMessage>(CatchUpWithMission);
        ApplyState();
    }

    private IEnumerable<Transform> Ancestors()
    {
        for (var ancestor = Transform.Parent; ancestor is not null; ancestor = ancestor.Parent)
            yield return ancestor;
    }

    private void ApplyState()
    {
        foreach (var unlockable in unlockables)
        {
            if (IsUnlocked)
                unlockable.InternalUnlock();
            else
                unlockable.InternalLock();
        }
        (IsUnlocked ? OnUnlocked : OnLocked)?.Invoke();
    }

    private void OnItemAdded(OnAnyInventoryItemAddedMessage message)
    {
        if (
            UnlocksOnItem
            && message.Inventory == InventoryToCheck
            && message.Item is { } item
            && unlockOnItems.Contains(item)
        )
            CheckItems(UnlockType.FirstTime);
    }

    private void CheckItems(UnlockType type)
    {
        if (!UnlocksOnItem || InventoryToCheck is not { } inventory)
            return;

        var held = unlockOnItems.Count(item => inventory.Contains(item, 0));
        if (held == 0 || (unlockItemCondition == UnlockItemCondition.AllItemsOnList && held < unlockOnItems.Count))
            return;

        if (type == UnlockType.FirstTime)
            Unlock();
        else
            UnlockHandle();
    }

    private void OnMission(UnlockCondition moment, MissionData? mission)
    {
        if (unlockCondition == moment && unlockMission is not null && unlockMission.Id == mission?.Id)
            Unlock();
    }

    private void CatchUpWithMission()
    {
        if (!WaitsForMission || unlockMission is null || Missions.Service is not { RuntimeMissionsInitialized: true })
            return;
        if (Missions.FindStoryContainingMission(unlockMission) is not { } story)
            return;

        var needsCompletion = unlockCondition == UnlockCondition.OnMissionCompleted;
        var place = story.Missions.TakeWhile(mission => mission.Id != unlockMission.Id).Count();
        var opensAt = needsCompletion ? place + 1 : place;
        // Every mission of a finished story has both started and completed, so a gate that streams in after its end
        // still opens, whichever moment it waits for.
        var isDue =
            Missions.GetCompletedStoryStateById(story.Id) is not null
            || Missions.GetActiveStoryStateById(story.Id)?.CurrentMissionIndex >= opensAt;
        if (isDue)
            UnlockHandle();
    }

    private void Give(IEnumerable<Item> items)
    {
        foreach (var item in items)
            InventoryToCheck?.Add(item, 1);
    }
}
