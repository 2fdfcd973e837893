using Vornale.InventorySystem.Items;

namespace QuendoMobile.Gameplay.MissionSystem;

/// <summary>One item that a mission asks for, and how far the player has come with it.</summary>
public readonly record struct RequiredItemTrackingData(
    ItemAmount Required,
    int CurrentAmount,
    bool IsDelivered,
    bool HasEnoughInInventory
)
{
    public RequiredItemTrackingData(ItemAmount required, int currentAmount)
        : this(required, currentAmount, currentAmount >= required.Amount, currentAmount >= required.Amount) { }

    public bool IsCompleted => CurrentAmount >= Required.Amount;
}
