/*
 * Keeps a list of the puddles inside the detection trigger and derives cleaning from it: the first
 * to enter starts it, and the last to leave or be cleaned stops it. Starting also needs the
 * cleaner to be unlocked, by UnlockCleaner or by the arrival of the key item, and the player to be
 * on the boat. Starting and stopping each raise an event, publish a message and request a speed. A
 * move to the character stops the cleaning as well.
 */
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Physics;
using Vornale.GameEvents;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;
using Vornale.Utils.Components;

namespace QuendoMobile.Gameplay.Puddle;

/// <summary>
/// The boat's cleaner. Once it is fitted, it slows the boat while a puddle lies within its reach and the player is
/// aboard; the boat's own harvester does the cleaning.
/// </summary>
public sealed class PuddleSucker : Component
{
    [Authored]
    private TriggerEventSender? puddleDetectionTrigger;

    /// <summary>The item whose arrival fits the cleaner.</summary>
    [Authored]
    private Item? unlockOnItemAdded;

    [Authored]
    private bool usePlayerInventory = true;

    [Authored]
    private Inventory? targetInventory;

    /// <summary>The share of its speed at which the boat sails while cleaning.</summary>
    [Authored]
    private float speedModifierForSucking = 0.5f;

    private readonly List<PuddleController> puddlesInRange = [];

    public event Action? OnCleanerUnlocked;

    public event Action? OnPuddleStartedCleaning;

    public event Action? OnPuddleStoppedCleaning;

    public event Action<PuddleController>? OnPuddleHarvestableAddedInRange;

    [GameEvent]
    public event Action<PuddleController>? OnPuddleHarvestableRemovedFromRange;

    /// <summary>
    /// Evaluated at each use, so it follows a player inventory that appears or changes later.
    /// </summary>
    public Inventory? TargetInventory => usePlayerInventory ? PlayerFinder.PlayerInventory : targetInventory;

    public IReadOnlyList<PuddleController> PuddlesInRange => puddlesInRange;

    public bool IsUnlocked { get; private set; }

    public bool IsSucking { get; private set; }

    [GameFunction("Fits the boat's cleaner.")]
    public void UnlockCleaner()
    {
        if (IsUnlocked)
            return;

        // Set before the announcements, so handlers see the cleaner as fitted and a repeated call
        // from one of them returns at once.
        IsUnlocked = true;
        OnCleanerUnlocked?.Invoke();
        Messages.Publish<OnPuddleCleanerUnlockedMessage>();
    }

    /// <summary>Only when the first puddle comes within reach: one already there when the cleaner is fitted waits.</summary>
    public void StartSucking()
    {
        if (IsSucking || !IsUnlocked || !FishingService.IsPlayerOnBoat)
            return;

        IsSucking = true;
        OnPuddleStartedCleaning?.Invoke();
        Messages.Publish<OnPuddleSuckingStartedMessage>();
        RequestSpeedModification(speedModifierForSucking);
    }

    public void StopSucking()
    {
        if (!IsSucking)
            return;

        IsSucking = false;
        OnPuddleStoppedCleaning?.Invoke();
        Messages.Publish<OnPuddleSuckingStoppedMessage>();
        // A share of 1 is full speed and takes back the slower speed requested at the start.
        RequestSpeedModification(1f);
    }

    public void RequestSpeedModification(float modifier) =>
        Messages.Publish<OnPuddleSpeedModifierRequestMessage, float>(
            modifier,
            static (message, factor) => message.SpeedModifier = factor
        );

    protected override void WhenStarted()
    {
        this.Listen<OnPuddleCleanedMessage>(OnPuddleCleaned);
        this.Listen<OnAnyInventoryItemAddedMessage>(CheckUnlockCondition);
        this.Listen<OnRequestTransitionToCharacterMessage>(StopSucking);
        if (puddleDetectionTrigger is not { } trigger)
            return;

        // The local variable is captured, so the handlers are later removed from the same trigger
        // they were added to.
        trigger.OnEnter += HandleDetectionEnter;
        trigger.OnExit += HandleDetectionExit;
        UndoWhenDestroyed(() =>
        {
            trigger.OnEnter -= HandleDetectionEnter;
            trigger.OnExit -= HandleDetectionExit;
        });
    }

    private void HandleDetectionEnter(Collider other)
    {
        // A puddle is listed once even if it enters again, since Remove takes out a single entry.
        // One with no floating piece left is not listed.
        if (
            other.GetComponent<PuddleController>() is not { } puddle
            || puddlesInRange.Contains(puddle)
            || !puddle.IsActive
        )
            return;

        puddlesInRange.Add(puddle);
        OnPuddleHarvestableAddedInRange?.Invoke(puddle);
        if (puddlesInRange.Count == 1)
            StartSucking();
    }

    private void HandleDetectionExit(Collider other)
    {
        if (other.GetComponent<PuddleController>() is { } puddle)
            Remove(puddle);
    }

    /// <summary>
    /// A cleaned puddle leaves the list without waiting for a trigger exit. The message comes for
    /// puddles out of reach too, and Remove ignores those.
    /// </summary>
    private void OnPuddleCleaned(OnPuddleCleanedMessage message)
    {
        if (message.Puddle is { } puddle)
            Remove(puddle);
    }

    private void Remove(PuddleController puddle)
    {
        // Cleaning and a later exit can both report the same puddle. Only the first finds it in
        // the list, so the removal is announced once.
        if (!puddlesInRange.Remove(puddle))
            return;

        OnPuddleHarvestableRemovedFromRange?.Invoke(puddle);
        if (puddlesInRange.Count == 0)
            StopSucking();
    }

    private void CheckUnlockCondition(OnAnyInventoryItemAddedMessage message)
    {
        // Items are compared by Id, so another instance of the key item counts. A message without
        // an inventory never unlocks, even when TargetInventory is null as well.
        if (
            !IsUnlocked
            && unlockOnItemAdded is { } key
            && message.Inventory is { } inventory
            && inventory == TargetInventory
            && message.Item?.Id == key.Id
        )
            UnlockCleaner();
    }
}
