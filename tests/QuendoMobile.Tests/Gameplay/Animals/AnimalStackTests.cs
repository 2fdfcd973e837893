/*
 * Checks how the player's AnimalStack gives out places to carried hens and led cows, and how it
 * takes them back when an animal is removed, set down or destroyed. Tests start a yard, walk the
 * player in where the area matters, and use Hold to force animals into the handling state without
 * a chase. The results are read from the stack's points and counts and from where each animal is
 * parented.
 */
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Animals.Behaviours.Handling;
using QuendoMobile.Gameplay.Animals.Carrying;
using Vornale.Engine.Rendering.Sight;

namespace QuendoMobile.Tests.Gameplay.Animals;

public sealed class AnimalStackTests : HerdTest
{
    [Fact]
    public void The_top_hen_takes_the_place_of_one_that_leaves_even_in_mid_hop_and_only_held_hens_stay_in_sight()
    {
        StartYard(AnimalType.Chicken, animals: 3);
        EnterYard();
        Hold("Carried", Herd[0], Herd[1]);
        RunSeconds(1f);
        // The first two hens have had a second to settle, but this one is only two frames into its
        // hop when the hen below it is removed.
        Hold("Carried", Herd[2]);

        Stack.Remove(Herd[1]);
        RunSeconds(1f);

        Assert.Same(Stack.GetStackPointAt(1), Herd[2].Transform.Parent);
        Assert.Equal(Vector3.Zero, Herd[2].Transform.LocalPosition);
        Assert.Same(Manager.AnimalsParent, Herd[1].Transform.Parent);
        // The second point sits above the first by the height of the hen that stands on the first.
        var rise = Stack.GetStackPointAt(1)!.LocalPosition - Stack.GetStackPointAt(0)!.LocalPosition;
        Assert.Equal(Herd[0].StackingHeight, rise.Y, 0.001f);
        Assert.Equal(
            [true, false, true],
            Herd.Take(3).Select(hen => hen.GetComponent<KeepInSight>() is { IsActiveAndEnabled: true })
        );
    }

    [Fact]
    public void Leaving_the_area_in_mid_hop_sets_the_hen_down_and_leaves_one_point_for_the_next()
    {
        StartYard(AnimalType.Chicken, animals: 1);
        var emptied = Record<OnAnimalStackEmptyMessage, AnimalEntity?>(message => message.Animal);
        // Three rounds, because a stack point left behind by a broken-off hop would add up and
        // show in the child count.
        for (var round = 0; round < 3; round++)
        {
            EnterYard();
            Hold("Carried", Herd[0]);
            Player.Position = Outside;
            RunSeconds(1f);
        }

        // One message a round: the stack reports itself empty each time, naming the hen that was
        // set down.
        Assert.Equal([Herd[0], Herd[0], Herd[0]], emptied);
        Assert.Equal(1, Stack.Transform.ChildCount);
        Assert.Same(Manager.AnimalsParent, Herd[0].Transform.Parent);
        Assert.True(Herd[0].NavMeshAgent.IsOnMesh && Herd[0].IsOnInteractionCooldown);
    }

    [Fact]
    public void A_hop_of_no_length_lands_at_once()
    {
        StartYard(AnimalType.Chicken, animals: 1);
        // With no duration, the hen must be in place within the two frames that Hold runs.
        BehaviourOf<AnimalPickupBehaviour>(Herd[0], "Carried").PickupDuration = 0f;

        Hold("Carried", Herd[0]);

        Assert.Equal(Stack.GetStackPointAt(0)!.Position, Herd[0].Transform.Position);
    }

    [Fact]
    public void A_crowd_gathers_ahead_and_the_cow_that_it_has_no_room_for_keeps_her_pace()
    {
        StartYard(AnimalType.Cow, animals: 5);
        EnterYard();
        Player.Position = new(0f, 0f, -5f);
        // Animals are forced in herd order, so the fifth cow asks last and finds the crowd full.
        Hold("Led", [.. Herd]);
        RunSeconds(3f);

        Assert.True(Stack.IsFull);
        Assert.NotEqual("Led", Herd[4].CurrentStateName);
        // A refused cow must keep a working agent, not one stopped or slowed for being led.
        Assert.True(Herd[4].NavMeshAgent is { Enabled: true, Speed: > 0f, Acceleration: > 0f });
        for (var cell = 0; cell < Stack.StackLimit; cell++)
        {
            var place = Stack.GetCrowdSlotWorldPosition(cell);
            // Any cow may fill a cell, as long as one stands within 0.8 m of it.
            Assert.Contains(Herd, cow => Vector3.Distance(cow.Transform.Position, place) < 0.8f);
        }
    }

    [Theory]
    [InlineData(AnimalType.Chicken, "Carried")]
    [InlineData(AnimalType.Cow, "Led")]
    public void A_destroyed_animal_gives_up_its_place(AnimalType species, string state)
    {
        StartYard(species, animals: 2);
        EnterYard();
        Hold(state, Herd[0], Herd[1]);
        // Destroyed without being removed from the stack first. If its place stayed taken,
        // removing the other animal would leave a count of one, and the limit would not fall back
        // to zero.
        Herd[0].SceneObject.Destroy();
        RunSeconds(1f);

        Stack.Remove(Herd[1]);

        Assert.Equal((0, 0), (Stack.CurrentStackCount, Stack.StackLimit));
    }

    [Fact]
    public void A_species_without_settings_is_refused()
    {
        StartYard(AnimalType.Sheep, animals: 1);

        // The refusal is a false result and a warning, not an exception.
        Assert.False(Stack.TryAdd(Herd[0], null));

        ExpectWarning("AnimalStack: no StackSettings configured for AnimalType Sheep");
    }

    private void Hold(string state, params AnimalEntity[] animals)
    {
        foreach (var animal in animals)
            Force(animal, state);
        RunFrames(2);
    }
}
