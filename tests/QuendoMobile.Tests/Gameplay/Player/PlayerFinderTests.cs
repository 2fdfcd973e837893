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
    public void OnlyTheLivingComponentsOfTheLatestPlayerAreFound()
    {
        Assert.Null(PlayerFinder.PlayerInventory);

        var first = Spawn(Player);
        Assert.Same(first.GetComponentInChildren<Inventory>(), PlayerFinder.PlayerInventory);

        var second = Spawn(Player);
        Assert.Same(second.GetComponentInChildren<Inventory>(), PlayerFinder.PlayerInventory);

        second.Destroy();
        RunFrames();
        Assert.Null(PlayerFinder.PlayerInventory);
    }

    [Fact]
    public void AHolderThatStartsBeforeThePlayerGetsTheInventoryWhenThePlayerComes()
    {
        var holder = Spawn("components: { SoundPlayOnGetItem: , SetPlayerInventory: }")
            .RequireComponent<IInventoryHolder>();
        RunFrames();
        ExpectWarning("[SetPlayerInventory]");

        var player = Spawn(Player);

        Assert.Same(player.GetComponentInChildren<Inventory>(), holder.Inventory);
    }
}
