using QuendoMobile.Gameplay.Player;
using Vornale.InventorySystem.Items;

namespace Playthrough;

/// <summary>Hands the player what a test needs and is not about earning. The bot itself never does.</summary>
internal static class Gifts
{
    public static Item ItemOf(string id) => AssetCatalog.Load<Item>($"items/{id}");

    public static void Give(string id, long amount = 1) => PlayerFinder.PlayerInventory!.Add(ItemOf(id), amount);
}
