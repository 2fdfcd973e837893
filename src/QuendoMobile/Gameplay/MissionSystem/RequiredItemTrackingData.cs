using Vornale.InventorySystem.Items;

namespace QuendoMobile.Gameplay.MissionSystem;

/// <summary>One item that a mission asks for, and how far the player has come with it.</summary>
/// <remarks>
/// A class, so that the lists and queries over it share the code compiled ahead of time; over a struct, each would be
/// compiled on first use, in the frame in which a mission that counts items begins.
/// </remarks>
public sealed record RequiredItemTrackingData(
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
