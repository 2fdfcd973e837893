/*
 * Works out from the player's inventory whether fishing is open and rebuilds the list of rods from
 * the level in the FishingUpgrader. Reset does both when the component is enabled and again when
 * it starts; after that, messages about upgrades, added items and boarding drive the updates.
 * Changes are announced by message, and FisherVisual answers by rebuilding its lines or spawning
 * the rod's model.
 */
using QuendoMobile.Gameplay.Animals.Species.Schools;
using QuendoMobile.Gameplay.Player;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;
using Vornale.Utils.Components;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Fishing.Rods;

/// <summary>
/// The boat's fishing: one rod for each that its level grants, open while the player owns a fishing rod. Each catch
/// goes into the player's inventory.
/// </summary>
public sealed class Fisher : Component
{
    private const float RadiusWithoutUpgrader = 5f;

    [Authored]
    private FishingUpgrader? fishingUpgrader;

    /// <summary>Scaled to the fishing radius, and shown only while fishing is open.</summary>
    [Authored]
    private TriggerEventSender? fishingTriggerArea;

    private readonly List<FishingRod> fishingRods = [];
    private bool isFishingEnabled;

    public IReadOnlyList<FishingRod> FishingRods => fishingRods;

    public float FishingRadius => fishingUpgrader?.FishingRadius ?? RadiusWithoutUpgrader;

    /// <summary>
    /// Reading this looks through the inventory again and may publish
    /// OnFishingEnabledChangedMessage, so it is not a plain read.
    /// </summary>
    public bool IsFishingEnabled
    {
        get
        {
            UpdateFishingEnabled();
            return isFishingEnabled;
        }
    }

    public void ResetFishingAttributes()
    {
        if (fishingUpgrader is null)
        {
            VorDebug.LogWarning("FishingAttributesBundle is not assigned!", this);
            return;
        }

        if (fishingTriggerArea is { } area)
            area.Transform.LocalScale = new Vector3(fishingUpgrader.FishingRadius);
        UpdateTriggerAreaVisibility();
    }

    /// <summary>Fish on the old rods lose them without being told: they look for a free one again.</summary>
    public void ResetFishingRods()
    {
        if (fishingUpgrader is null)
        {
            VorDebug.LogError("FishingAttributesBundle is not assigned!", this);
            return;
        }

        // New objects replace the old ones even when the count stays the same, so setting the same
        // level again also empties every rod. A level with FishingRodsCount 3 gives three rods
        // whose CurrentFish is null.
        fishingRods.Clear();
        for (var i = 0; i < fishingUpgrader.FishingRodsCount; i++)
            fishingRods.Add(new FishingRod());
        Messages.Publish<OnFishingRodsUpdatedMessage>();
    }

    public void UpdateFishingEnabled()
    {
        // Without a player inventory the last known state stands.
        if (PlayerFinder.PlayerInventory is not { } inventory)
            return;

        var rod = inventory
            .Slots.Where(slot => slot.Amount > 0)
            .Select(slot => slot.Item)
            .OfType<Tool>()
            .FirstOrDefault(tool => tool.Type == ToolType.FishingRod);
        // Only a change between having a rod and having none goes on from here; swapping one
        // fishing rod for another publishes nothing.
        if (rod is not null == isFishingEnabled)
            return;

        // Set before the message goes out, so a listener that reads IsFishingEnabled finds no
        // further change and does not publish it a second time.
        isFishingEnabled = rod is not null;
        UpdateTriggerAreaVisibility();
        Messages.Publish<OnFishingEnabledChangedMessage, Tool?>(
            rod,
            static (message, found) => (message.IsEnabled, message.FishingRodTool) = (found is not null, found)
        );
    }

    public void UpdateTriggerAreaVisibility() => fishingTriggerArea?.SceneObject.SetActive(isFishingEnabled);

    protected override void WhenEnabled() => Reset();

    protected override void WhenStarted()
    {
        Reset();
        this.Listen<OnFishCapturedMessage>(HandleFishCaptured);
        this.Listen<OnFishingAttributesUpgradedMessage>(OnFishingAttributesUpgraded);
        this.Listen<OnAnyInventoryItemAddedMessage>(HandleItemAdded);
        this.Listen<OnRequestTransitionToBoatMessage>(UpdateFishingEnabled);
    }

    private void Reset()
    {
        ResetFishingAttributes();
        ResetFishingRods();
        UpdateFishingEnabled();
    }

    private void HandleFishCaptured(OnFishCapturedMessage message)
    {
        if (message.Success && message.Fish?.FishResource is { } catchOfTheDay)
            PlayerFinder.PlayerInventory?.Add(catchOfTheDay, 1, raiseEvents: true);
    }

    private void OnFishingAttributesUpgraded()
    {
        ResetFishingAttributes();
        ResetFishingRods();
    }

    private void HandleItemAdded(OnAnyInventoryItemAddedMessage message)
    {
        // Other inventories raise this message too. Losing the last rod is not heard here; it
        // shows at the next UpdateFishingEnabled, such as a read of IsFishingEnabled.
        if (message.Inventory is { } inventory && inventory == PlayerFinder.PlayerInventory)
            UpdateFishingEnabled();
    }

    /// <summary>One of the boat's rods, and the fish on it, if any.</summary>
    public sealed class FishingRod
    {
        public Fish? CurrentFish { get; set; }

        /// <summary>
        /// A fish that is gone but still referenced counts as no fish, so the rod need not be
        /// cleared to be free.
        /// </summary>
        public bool IsEmpty => !CurrentFish.IsAlive;
    }
}
