/*
 * Checks that PlayerFinder follows the newest spawned player and drops its components once that
 * player is destroyed, and that a waiting inventory holder is served when a player arrives. Both
 * tests spawn the same small template, whose PlayerFinderSetTransform makes the player known to
 * the service started in the constructor.
 */
using QuendoMobile.Gameplay.Player;
using Vornale.InventorySystem.Inventories;

namespace QuendoMobile.Tests.Gameplay.Player;

public sealed class PlayerFinderTests : FrameworkTest
{
    private const string Player = """
        components: { PlayerFinderSetTransform: }
        children: [{ name: Bag, components: { Inventory: } }]
        """;

    public PlayerFinderTests() => StartServices(new PlayerFinderSettings());

    [Fact]
    public void Only_the_living_components_of_the_latest_player_are_found()
    {
        Assert.Null(PlayerFinder.PlayerInventory);

        var first = Spawn(Player);
        Assert.Same(first.GetComponentInChildren<Inventory>(), PlayerFinder.PlayerInventory);

        var second = Spawn(Player);
        Assert.Same(second.GetComponentInChildren<Inventory>(), PlayerFinder.PlayerInventory);

        // The first player is still alive here, but the finder must return null and not fall back
        // to it.
        second.Destroy();
        RunFrames();
        Assert.Null(PlayerFinder.PlayerInventory);
    }

    [Fact]
    public void A_holder_that_starts_before_the_player_gets_the_inventory_when_the_player_comes()
    {
        var holder = Spawn("components: { SoundPlayOnGetItem: , SetPlayerInventory: }")
            .RequireComponent<IInventoryHolder>();
        // Running frames without a player makes SetPlayerInventory warn; the holder must still be
        // filled later.
        RunFrames();
        ExpectWarning("[SetPlayerInventory]");

        var player = Spawn(Player);

        Assert.Same(player.GetComponentInChildren<Inventory>(), holder.Inventory);
    }
}
