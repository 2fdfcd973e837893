/*
 * Follows units from a Sender to a Receiver and checks which are chosen, when they are credited
 * and where they end up if the delivery is disturbed. MakeSender and MakeReceiver spawn the two
 * ends with their own inventories; without an arc the transfer is finished when SendTo returns,
 * with one it needs simulated time. Units under way belong to neither inventory, so tests compare
 * both ends through Held, usually once the delivery is over.
 */
using Vornale.InventorySystem.Transfers;
using Vornale.InventorySystem.Transfers.Interactions;
using Vornale.MessageSystem;
using Vornale.SaveSystem;

namespace Vornale.Framework.Tests.InventorySystem;

public sealed class TransferTests : ItemTest
{
    private const string UpToTenWood = "filterMode: AcceptSpecificItemAmounts, acceptedItemAmounts: 10 wood";

    /// <summary>
    /// The default mode sends the last slot first, so 3, 2 and 5 arrive as 5 wood, 2 stone, 3 wood.
    /// A limit of 6 wood takes 5 from the last slot and 1 from the first and passes over the stone.
    /// A filter without any listed items is reported as a full inventory.
    /// </summary>
    [Theory]
    [InlineData("", "", 10, "5 wood, 2 stone, 3 wood")]
    [InlineData("transferMode: AllButSpecificItem, specificItem: wood", "", 2, "2 stone")]
    [InlineData("transferMode: AllOfSpecificItem, specificItem: wood", "", 8, "8 wood")]
    [InlineData("transferMode: SpecificAmount, specificItem: wood, transferAmount: 4", "", 4, "4 wood")]
    [InlineData("transferMode: SpecificAmount", "", 0, "No specific item configured")]
    [InlineData("transferMode: AllOfSpecificItem, specificItem: egg", "", 0, "No items available to transfer")]
    [InlineData("", "filterMode: AcceptSpecificItems", 0, "Receiver inventory is full")]
    [InlineData("", "filterMode: AcceptSpecificItemAmounts, acceptedItemAmounts: 6 wood", 6, "5 wood, 1 wood")]
    public void The_mode_and_the_filter_decide_what_moves(string mode, string filter, long accepted, string outcome)
    {
        var (sender, receiver) = (MakeSender("slots: [3 wood, 2 stone, 5 wood]", mode), MakeReceiver("", filter));
        var moved = Record<OnInventoryTransferCompletedMessage, string>(m => $"{m.AmountTransferred} {m.Item!.Id}");
        var failures = Record<OnInventoryTransferFailedMessage, string?>(m => m.FailureReason);

        Assert.Equal(accepted, sender.SendTo(receiver));

        // The last argument has two meanings: the completed moves in order when something was
        // accepted, otherwise the failure reason.
        Assert.Equal(outcome, accepted > 0 ? string.Join(", ", moved) : failures[0]);
        Assert.Equal((10 - accepted, accepted), (Held(sender), Held(receiver)));
    }

    [Fact]
    public void A_long_delivery_speeds_up_and_is_credited_unit_by_unit()
    {
        var (sender, receiver) = (MakeSender("slots: 12 stone"), MakeReceiver("", arc: ""));
        List<float> times = [];
        receiver.Inventory!.OnItemAdded += (_, _) => times.Add(Time.Now);

        sender.SendTo(receiver);
        // All 12 have left the sender before the first is credited, so for now both ends hold
        // nothing.
        Assert.Equal((0, 0), (Held(sender), Held(receiver)));
        RunUntil(() => !receiver.Transaction!.IsTransferActive());

        Assert.Equal(12, times.Count);
        // The gap between arrivals shrinks from about 0.91 seconds for the first pair to 0.1 for
        // the last.
        Assert.Equal(0.91f, times[1] - times[0], tolerance: 0.02f);
        Assert.Equal(0.1f, times[11] - times[10], tolerance: 0.02f);
    }

    [Fact]
    public void Units_under_way_take_up_room()
    {
        var receiver = MakeReceiver("slots: 3 wood", UpToTenWood, arc: "");

        Assert.Equal(5, MakeSender("slots: 5 wood").SendTo(receiver));
        RunSeconds(0.5f);

        // The limit counts held and flying units together: 3 + 5 = 8 leaves room for 2 of the next
        // 5, however many have landed by now.
        Assert.Equal(2, MakeSender("slots: 5 wood").SendTo(receiver));
    }

    /// <summary>
    /// After half a second nothing has been credited yet. A cancel still credits one unit to the
    /// receiver and returns the other 4. If the receiver is full or gone all 5 return, and if the
    /// sender is gone all 5 are delivered.
    /// </summary>
    [Theory]
    [InlineData("cancel", 4, 1)]
    [InlineData("receiver fills up", 5, 0)]
    [InlineData("receiver destroyed", 5, 0)]
    [InlineData("sender destroyed", 0, 5)]
    public void Units_that_cannot_arrive_go_back_to_the_sender_or_else_to_the_receiver(
        string mishap,
        long kept,
        long received
    )
    {
        var (sender, receiver) = (MakeSender("slots: 5 wood"), MakeReceiver("", arc: ""));
        sender.SendTo(receiver);
        RunSeconds(0.5f);

        if (mishap == "cancel")
            receiver.Transaction!.CancelAllTransfers();
        else if (mishap == "receiver fills up")
            receiver.Inventory!.SetMaxSlots(0);
        else
            (mishap == "sender destroyed" ? sender.SceneObject : receiver.SceneObject).Destroy();
        RunSeconds(3f);

        Assert.Equal((kept, received), (Held(sender), Held(receiver)));
    }

    [Fact]
    public void What_is_under_way_as_the_saves_are_flushed_lands_at_once_and_only_once()
    {
        var (sender, receiver) = (MakeSender("slots: 5 wood"), MakeReceiver("", arc: ""));
        sender.SendTo(receiver);
        RunSeconds(0.5f);
        Assert.Equal((0, 0), (Held(sender), Held(receiver)));

        // The units must be credited before Publish returns, because the next line checks without
        // running a frame.
        Messages.Publish<OnSavesFlushingMessage>();
        Assert.Equal((0, 5), (Held(sender), Held(receiver)));
        Assert.False(receiver.Transaction!.IsTransferActive());
        // Long enough for the flights to have landed in the ordinary way, which would show any
        // unit being credited twice.
        RunSeconds(3f);

        Assert.Equal((0, 5), (Held(sender), Held(receiver)));
    }

    [Fact]
    public void An_item_that_cannot_be_removed_is_credited_but_never_refunded()
    {
        var (sender, receiver) = (MakeSender("slots: 3 heart"), MakeReceiver("", arc: ""));

        sender.SendTo(receiver);
        // Gives the first unit time to set off; the cancel then credits it at once.
        RunFrames(2);
        receiver.Transaction!.CancelAllTransfers();

        ExpectWarning("Cannot remove non-trashable item 'Heart'");
        // Removing the hearts was refused, so the sender never lost any. Returning the cancelled
        // units would leave it with more than 3.
        Assert.Equal((3, 1), (Held(sender), Held(receiver)));
    }

    [Fact]
    public void On_demand_and_timed_senders_keep_their_pace()
    {
        const string OneStone = "transferMode: SpecificAmount, specificItem: stone";
        var receiver = MakeReceiver("");
        var button = MakeSender("slots: 9 stone", OneStone, "OnDemandSenderInteraction: { useCooldown: true }")
            .RequireComponent<OnDemandSenderInteraction>();
        var timed = MakeSender("slots: 9 stone", OneStone, "OnEnableSenderInteraction:");
        ExpectWarning("No target receiver assigned");
        // The interaction has no target when it is spawned, which causes the warning; its timed
        // sending can reach the receiver from here on.
        timed.RequireComponent<OnEnableSenderInteraction>().SetTargetReceiver(receiver);

        Assert.Equal([true, false], [button.SendTo(receiver), button.SendTo(receiver)]);
        RunSeconds(2.5f);
        // Switching off the Sender alone has to stop the timed sending, so the next two seconds
        // add nothing.
        timed.Enabled = false;
        RunSeconds(2f);

        Assert.True(button.SendTo(receiver));
        // The timed sender gave 2 in its 2.5 seconds and the button gave 1 before and 1 after its
        // cooldown, which makes 4.
        Assert.Equal((7, 4), (Held(timed), Held(receiver)));
    }

    [Fact]
    public void A_trigger_sends_to_a_visitor_and_stops_when_it_leaves()
    {
        var sender = MakeSender(
            "slots: 9 stone",
            "",
            "SphereCollider: { isTrigger: true, radius: 6, senses: all }, TriggerEventSender: {}, "
                + "TriggerSenderInteraction: { triggerEventSender: ., triggerBehavior: SendOnEnterAndStay }"
        );
        // The receiver stands at x 4, inside the trigger radius of 6, so the sending starts
        // without a call to SendTo.
        var receiver = MakeReceiver("", arc: "SphereCollider: {}, TriggerReceiverInteraction: {}");
        var offers = 0;
        Messages.Subscribe<OnInventoryTransferStartedMessage>(() => offers++);

        RunUntil(() => Held(receiver) == 3);
        receiver.Transform.Position = new(50f, 0f, 0f);
        RunSeconds(3f);

        // Leaving cancels the rest of the one offer: 3 stone stay delivered, the other 6 are back
        // with the sender, and no new offer follows.
        Assert.Equal((1, 6, 3), (offers, Held(sender), Held(receiver)));
    }

    /// <summary>
    /// Still read after an end is destroyed, as the mishap cases do.
    /// </summary>
    private static long Held(TransferEnd end) => end.Inventory!.TotalAmountSum;

    /// <summary>
    /// Empty arguments leave stray commas in the braces, which YAML accepts at the end of a flow
    /// mapping.
    /// </summary>
    private Sender MakeSender(string inventory, string mode = "", string others = "") =>
        Spawn($"components: {{ Inventory: {{ {inventory} }}, Sender: {{ inventory: ., {mode} }}, {others} }}")
            .RequireComponent<Sender>();

    /// <summary>With an arc transaction, and whatever else <paramref name="arc"/> lists, unless that is null.</summary>
    private Receiver MakeReceiver(string inventory, string filter = "", string? arc = null) =>
        Spawn(
                $$"""
                position: [4, 0, 0]
                components: { Inventory: { {{inventory}} }, Receiver: { inventory: ., {{filter}} }, {{(
                    arc is null ? "" : $"ArcTransaction: {{}}, {arc}"
                )}} }
                """
            )
            .RequireComponent<Receiver>();
}
