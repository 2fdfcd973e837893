/*
 * Checks how the full player character harvests while walking, and that he can take deliveries
 * with nothing but a tool in his backpack. Walking is driven by key input with frames run after
 * it, so the harvester sees real movement. Timed and untimed hits differ only in whether a harvest
 * under way survives the movement.
 */
using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.Tests.Gameplay.Player;
using Vornale.Engine.Input;

namespace QuendoMobile.Tests.Gameplay.Harvesting;

public sealed class PlayerHarvestTests : PlayerTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Moving_stops_only_timed_hits_and_bars_a_new_start(bool isTimed)
    {
        Spawn<HarvestableSourceRuntimeList>();
        var bush = Spawn(
                "components: { HarvestableSource: { source: items/source-berry-bush, useCustomHealth: true } }"
            )
            .RequireComponent<HarvestableSource>();
        var harvester = Quendo.RequireComponent<Harvester>();
        harvester.UseTimedHits = isTimed;
        RunFrames();
        Assert.True(harvester.StartHarvesting(bush));

        InputFeed.Press(Control.D);
        RunFrames(3);
        // With timed hits moving ends the harvest; with untimed hits it goes on.
        Assert.Equal(!isTimed, bush.IsBeingHarvested);

        // Stopping first puts both cases in the same state, so the refusal that follows is due to
        // the key still held and not to a harvest already running.
        harvester.StopHarvesting();
        Assert.False(harvester.StartHarvesting(bush));
        InputFeed.Release(Control.D);
        // A few frames let the release take effect, after which the same bush can be started
        // again.
        RunFrames(3);
        Assert.True(harvester.StartHarvesting(bush));
    }

    [Fact]
    public void A_player_who_is_down_to_his_tools_still_takes_deliveries()
    {
        var backpack = PlayerFinder.PlayerInventory!;
        // FindAll collects the slots into a new list first, so removing items does not disturb the
        // loop. Items that cannot be removed stay.
        foreach (var slot in backpack.Slots.FindAll(slot => slot.Item!.IsRemovable))
            backpack.Remove(slot.Item!, slot.Amount);
        backpack.Add(ItemOf("stone-axe"), 1);

        Assert.True(PlayerFinder.PlayerInventoryReceiver!.CanReceive(senderInventory: null));
    }
}
