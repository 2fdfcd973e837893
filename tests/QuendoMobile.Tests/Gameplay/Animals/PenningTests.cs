/*
 * Sends sheep and hens through the pens of a spawned yard and checks what comes of it: the product
 * in the pen's inventory, the slots, and the animal's state and looks. Each test begins with
 * StartYard, because Herd and Pen are filled by it. The animal tests then push an animal into a
 * state by name with Force and let game time pass until the next state shows. The last two tests
 * work on the slots and on the manager's lock directly.
 */
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Animals.Behaviours.Penning;
using QuendoMobile.Gameplay.Animals.Processors;
using Vornale.Engine.UI;
using Vornale.MessageSystem;

namespace QuendoMobile.Tests.Gameplay.Animals;

public sealed class PenningTests : HerdTest
{
    private AnimalProcessor Pen => Manager.AllProcessors[0];

    [Fact]
    public void A_herded_sheep_is_shorn_for_one_wool_and_gets_its_fleece_back()
    {
        StartYard(AnimalType.Sheep, animals: 1);
        // Both are taken before the shearing, so the same fleece object is seen hidden and later
        // shown again.
        var (sheep, fleece) = (Herd[0], Herd[0].Transform.Find("Look/Fleece")!.SceneObject);
        var states = new List<string>();
        sheep.OnAnimalStateChanged += states.Add;

        Force(sheep, "Herded");
        RunUntil(() => sheep.CurrentStateName == "Exhausted", 20f);
        // One assertion for two rules: by the time the sheep is exhausted its fleece must be
        // hidden and its slot given up.
        Assert.False(fleece.IsActive || Pen.IsOccupied);
        Assert.Equal(1, Pen.Inventory!.GetAmountOf("wool"));
        // Inactive labels are searched too, so the count is found whether or not it is on show.
        // The space before the 1 keeps an 11 from passing.
        Assert.Contains(Pen.GetComponentsInChildren<Label>(includeInactive: true), label => label.Text.EndsWith(" 1"));

        RunUntil(() => sheep.CurrentStateName == "Wandering", 20f);
        Assert.True(fleece.IsActiveInHierarchy && sheep.NavMeshAgent.IsOnMesh);
        // Distinct keeps the first sighting of each state in order, so a state reported twice does
        // no harm, but one reached out of turn fails.
        Assert.Equal(["Herded", "Entering", "Shearing", "Resting", "Exhausted", "Wandering"], states.Distinct());
    }

    [Theory]
    [InlineData(-4f, 9f)]
    [InlineData(4f, 10f)]
    public void A_herded_sheep_finds_its_way_around_the_pen(float x, float z)
    {
        StartYard(AnimalType.Sheep, animals: 1);
        Herd[0].NavMeshAgent.Warp(new(x, 0f, z));

        Force(Herd[0], "Herded");

        // Five seconds leave room for a walk around the pen from either starting point, but not
        // for a sheep stuck against it.
        RunUntil(() => Herd[0].CurrentStateName == "Entering", 5f);
    }

    [Fact]
    public void More_sheep_than_slots_are_all_shorn_in_the_end()
    {
        StartYard(AnimalType.Sheep, animals: 14);
        var timesFull = 0;
        Pen.OnProcessorBecameFull += () => timesFull++;
        var entered = Record<OnAnimalEnteredProcessorMessage, AnimalEntity>(message => message.Animal!);

        RunUntil(HerdTheRest, 40f);

        // As many entries as sheep: a sheep that never got in would leave the count below 14, and
        // one that went in twice would push it above.
        Assert.Equal(Herd.Count, entered.Count);
        // Shows that the pen did run out of slots on the way, without which the test would say
        // nothing about sheep that had to wait.
        Assert.NotEqual(0, timesFull);

        // RunUntil calls this again and again as its condition. Each call sends back every sheep
        // that is wandering and has not entered yet, so one turned away by a full pen gets another
        // try, while a shorn one is left alone. It is done at 14 wool, one for each sheep.
        bool HerdTheRest()
        {
            foreach (var sheep in Herd.Except(entered).Where(each => each.CurrentStateName == "Wandering"))
                Force(sheep, "Herded");
            return Pen.Inventory!.GetAmountOf("wool") == Herd.Count;
        }
    }

    [Fact]
    public void An_entry_that_is_cut_short_gives_back_the_slot_the_agent_and_the_scale()
    {
        StartYard(AnimalType.Sheep, animals: 1);
        var (sheep, look) = (Herd[0], Herd[0].Transform.Find("Look")!);
        Force(sheep, "Entering");
        // Waits until the shrinking is well under way, so that the cut falls in the middle of the
        // entry and there is a scale to give back.
        RunUntil(() => look.LocalScale.X < 0.7f);

        Force(sheep, "Wandering");
        RunSeconds(1f);

        Assert.Equal(Vector3.One, look.LocalScale);
        Assert.True(sheep.NavMeshAgent.IsOnMesh && !Pen.IsOccupied);
    }

    [Fact]
    public void When_the_players_arrival_counts_the_hen_without_a_slot_stays_carried_until_he_leaves()
    {
        StartYard(AnimalType.Chicken, animals: 3);
        EnterYard();
        foreach (var hen in Herd)
        {
            // Set before the state is forced, so the hen is already waiting for the player's
            // arrival when her carrying begins.
            BehaviourOf<AnimalGoingToProcessor>(hen, "Carried").TriggerWhen = AnimalGoingToProcessor
                .TriggerMode
                .OnPlayerEnter;
            Force(hen, "Carried");
        }
        RunSeconds(1f);

        // Three hens ask for two slots: two go in, and the third causes the warning and stays on
        // the stack.
        Messages.Publish<OnPlayerReachedProcessorMessage>(message => message.Processor = Pen);
        ExpectWarning("Could not reserve slot in processor Open for animal Chicken");
        RunUntil(() => !Pen.IsOccupied, 20f);
        // The pen is empty again, yet a second arrival does not send the last hen in: one is still
        // carried and the eggs stay at 2. She is put down only when the player walks out.
        Messages.Publish<OnPlayerReachedProcessorMessage>(message => message.Processor = Pen);
        Assert.Equal((1, 2L), (Stack.CurrentStackCount, Pen.Inventory!.GetAmountOf("egg")));

        Player.Position = Outside;
        RunUntil(() => Stack.CurrentStackCount == 0);
    }

    [Fact]
    public void Slots_are_reserved_in_order_and_only_by_their_own_species_while_open()
    {
        StartYard(AnimalType.Chicken, animals: 3);
        var stranger = Spawn("extends: animals/herding/sheep").RequireComponent<AnimalEntity>();

        // The second pen starts closed and refuses even its own species; the first is open but
        // refuses a sheep, and that refusal is the one that warns.
        Assert.Null(Manager.AllProcessors[1].TryReserveSlot(Herd[0]));
        Assert.Null(Pen.TryReserveSlot(stranger));
        ExpectWarning("Animal type mismatch: Expected Chicken, got Sheep");
        Assert.Equal([Pen.Slots[0], Pen.Slots[1], null], Herd.Select(Pen.TryReserveSlot).ToList());

        // A slot that is processing keeps its animal when its reservation is cancelled, while the
        // merely reserved one is freed. So one slot is available afterwards, and after 1 of 2
        // seconds the first stands at 0.5.
        Pen.Slots[0].StartProcessing(2f);
        Pen.Slots[0].CancelReservation();
        Pen.Slots[1].CancelReservation();
        RunSeconds(1f);
        Assert.Equal(1, Pen.AvailableSlotCount);
        Assert.Equal(0.5f, Pen.Slots[0].ProcessingProgress, 0.02f);
    }

    [Fact]
    public void A_pen_looks_open_and_the_herd_is_out_only_while_the_facility_is()
    {
        StartYard(AnimalType.Chicken, animals: 1);
        Assert.Equal([true, true, false], Shown());

        Manager.InternalLock();
        Assert.Equal([false, false, false], Shown());

        // Unlocked while the whole facility is locked, so this pen may look open only once the
        // facility itself opens again.
        Manager.UnlockAnimalProcessor(Manager.AllProcessors[1]);
        Manager.InternalUnlock();
        RunSeconds(1f);
        Assert.Equal([true, true, true], Shown());

        // The hen comes first, then one entry for each pen in the manager's order.
        List<bool> Shown() =>
            [
                Herd[0].IsActiveAndEnabled,
                .. Manager.AllProcessors.Select(pen => pen.Transform.Find("Look/Open")!.SceneObject.IsActive),
            ];
    }
}
