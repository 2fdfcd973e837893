using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Fishing.Rods;

/// <summary>The boat's rods have been rebuilt, every one of them empty.</summary>
public sealed class OnFishingRodsUpdatedMessage : BaseMessage;

/// <summary>The player has come to own a fishing rod, or has lost the last one.</summary>
public sealed class OnFishingEnabledChangedMessage : BaseMessage
{
    public bool IsEnabled;

    /// <summary>The rod found, or null when there is none.</summary>
    public Tool? FishingRodTool;

    public override void OnReset() => (IsEnabled, FishingRodTool) = (false, null);
}

/// <summary>The boat's fishing level has been set, to a new level or to the same one.</summary>
public sealed class OnFishingAttributesUpgradedMessage : BaseMessage;
