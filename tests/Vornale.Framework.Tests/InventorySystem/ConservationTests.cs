/*
 * Checks by random testing with CsCheck that wood, stone and egg are conserved while inventories
 * send to each other, cancel, switch off and get destroyed. A sample consists of three place
 * set-ups and a list of steps; a World spawns the places, plays the steps through Do and books in
 * a ledger what was really added or removed by hand. Once the deliveries have settled, the amounts
 * held by the three inventories must equal that ledger.
 */
using CsCheck;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Transfers;

namespace Vornale.Framework.Tests.InventorySystem;

/// <summary>Whatever happens to senders, receivers and the flights between them, no unit appears or vanishes.</summary>
public sealed class ConservationTests
{
    private static readonly string[] Items = ["wood", "stone", "egg"];

    /// <summary>
    /// The fixed slots of the fourth entry are for wood and egg only, so stone has no slot of its
    /// own there. Keeping empty slots matters in that entry, because a removed one could not be
    /// created again.
    /// </summary>
    private static readonly string[] Limits =
    [
        "",
        "maxSlots: 2",
        "maxWeight: 8",
        "createSlotIfNeeded: false, removeSlotIfEmpty: false, slots: [0 wood, 0 egg]",
        "addOrder: LowestValueFirst, removeOrder: HighestValueFirst",
    ];

    private static readonly string[] Filters =
    [
        "",
        "waitForTransactionVisual: false",
        "filterMode: AcceptSpecificItemAmounts, acceptedItemAmounts: [7 wood, 4 egg]",
    ];

    private enum Deed
    {
        Add,
        Remove,
        Send,
        Wait,
        Cancel,
        ToggleReceiver,
        DestroySender,
        DestroyReceiver,
        DestroyObject,
    }

    [Fact]
    public void No_unit_is_created_or_lost()
    {
        // The everyday deeds are listed again, so that ends live long enough to have units under way.
        Deed[] everyday = [Deed.Add, Deed.Add, Deed.Send, Deed.Send, Deed.Wait];
        // Of the 24 entries, Add and Send have 7 each, Wait has 4 and the remaining six deeds one
        // each, so a given destruction comes up about once in 24 steps.
        var deeds = AnyOf([.. Enum.GetValues<Deed>(), .. everyday, .. everyday, .. everyday]);
        var places = Gen.Select(AnyOf(Limits), AnyOf(Filters)).Array[3];
        // Amounts start at -1 to include the refused negative case. The ranges include both ends,
        // so a story has 10 to 60 steps and picks places 0 to 2.
        var steps = Gen.Select(deeds, Gen.Int[0, 2], Gen.Int[0, 2], AnyOf(Items), Gen.Int[-1, 14]).Array[10, 60];

        Gen.Select(places, steps)
            .Sample(
                (setUp, story) =>
                {
                    // Disposed before the next sample, so that each story starts with its own
                    // scene and services.
                    using var world = new World(setUp);
                    foreach (var (deed, at, other, item, amount) in story)
                        world.Do(deed, at, other, item, amount);
                    world.AssertEveryUnitIsThere();
                },
                iter: 400,
                threads: 1
            );
    }

    /// <summary>
    /// The upper bound is inclusive, hence the - 1; the array must not be empty.
    /// </summary>
    private static Gen<T> AnyOf<T>(T[] choices) => Gen.Int[0, choices.Length - 1].Select(index => choices[index]);

    /// <summary>Three places that each send and receive, and a ledger of what was put in and taken out by hand.</summary>
    private sealed class World : ItemTest
    {
        private readonly List<(Inventory Inventory, Sender Sender, Receiver Receiver)> places = [];
        private readonly Dictionary<string, long> ledger = Items.ToDictionary(item => item, _ => 0L);

        public World((string Limits, string Filter)[] setUp)
        {
            foreach (var (limits, filter) in setUp)
            {
                // The count is read before the new place is added, which puts the places at x 0, 3
                // and 6.
                var place = Spawn(
                    $$"""
                    position: [{{places.Count * 3}}, 0, 0]
                    components:
                      Inventory: { {{limits}} }
                      Sender: { inventory: . }
                      Receiver: { inventory: ., {{filter}} }
                      ArcTransaction: { delayBetweenItems: 0.2 }
                    """
                );
                places.Add(
                    (
                        place.RequireComponent<Inventory>(),
                        place.RequireComponent<Sender>(),
                        place.RequireComponent<Receiver>()
                    )
                );
            }
        }

        public void Do(Deed deed, int at, int other, string item, int amount)
        {
            var (inventory, sender, receiver) = places[at];
            // Once the object is destroyed, steps that pick its place do nothing, waiting
            // included.
            if (!inventory.IsAlive)
                return;

            switch (deed)
            {
                case Deed.Add:
                    // Add returns what did not fit, so only the accepted part is booked: 14
                    // offered with 4 left over counts as 10. For -1 the rest is -1 too and the
                    // ledger stays as it is. Remove works the same way with its shortfall.
                    ledger[item] += amount - inventory.Add(Named(item), amount);
                    break;
                case Deed.Remove:
                    ledger[item] -= amount - inventory.Remove(Named(item), amount);
                    break;
                // A failed guard matches no other case, so sending to itself, or with either end
                // destroyed, is skipped.
                case Deed.Send when at != other && sender.IsAlive && places[other].Receiver.IsAlive:
                    sender.SendTo(places[other].Receiver);
                    break;
                case Deed.Wait:
                    // The smallest amount, -1, still runs one frame, the largest runs 16.
                    RunFrames(amount + 2, frameSeconds: 0.05f);
                    break;
                case Deed.Cancel:
                    receiver.Transaction!.CancelAllTransfers();
                    break;
                case Deed.ToggleReceiver when receiver.IsAlive:
                    receiver.Enabled = !receiver.Enabled;
                    break;
                case Deed.DestroySender:
                    // Removes just the component; the inventory lives on and still has to account
                    // for its units.
                    sender.Destroy();
                    break;
                case Deed.DestroyReceiver:
                    receiver.Destroy();
                    break;
                // Only the first: a unit whose two inventories are both gone has nowhere left to be.
                case Deed.DestroyObject when at == 0:
                    inventory.SceneObject.Destroy();
                    break;
            }
        }

        /// <summary>A destroyed inventory still counts with what it held when it went.</summary>
        public void AssertEveryUnitIsThere()
        {
            // Units under way are in no inventory, so the sums are valid only after the deliveries
            // end. The cap of 2000 frames, 200 simulated seconds, keeps a delivery that never ends
            // from hanging the test.
            for (var frame = 0; frame < 2000 && places.Exists(place => IsDelivering(place.Receiver)); frame++)
                RunFrames(1, frameSeconds: 0.1f);
            // The loop does not wait for destroyed receivers, so this gives what they had under
            // way time to settle.
            RunSeconds(2f, frameSeconds: 0.1f);

            Assert.Equal(
                ledger,
                Items.ToDictionary(id => id, id => places.Sum(place => place.Inventory.GetAmountOf(id)))
            );
        }

        private static bool IsDelivering(Receiver receiver) =>
            receiver.IsAlive && receiver.Transaction!.IsTransferActive();
    }
}
