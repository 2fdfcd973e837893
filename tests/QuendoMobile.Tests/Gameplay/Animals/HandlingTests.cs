/*
 * Covers how an animal comes to be caught: the distance checks, the bending of its flight at the
 * borders, the interaction time that builds up and drains, and the messages around them. The first
 * two theories call the calculations directly, with no scene. The others run a single hen in a
 * yard and control it through the player's position and the agent's.
 */
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Animals.Behaviours.Roaming;
using QuendoMobile.Gameplay.Player;
using Vornale.MessageSystem;
using static QuendoMobile.Gameplay.Animals.Behaviours.Roaming.PlayerAnimalAreaDistanceCheck;

namespace QuendoMobile.Tests.Gameplay.Animals;

public sealed class HandlingTests : HerdTest
{
    /// <summary>
    /// The limit is 4, and the rows fit one that is eased by 2 for keeping: Less holds below 6,
    /// LessEqual up to and including 6, and Greater above 2. Equal is the exception, as at 4 it
    /// gains but does not keep.
    /// </summary>
    [Theory]
    [InlineData(CheckMode.Less, 4f, false, true)]
    [InlineData(CheckMode.Less, 6f, false, false)]
    [InlineData(CheckMode.LessEqual, 4f, true, true)]
    [InlineData(CheckMode.LessEqual, 6f, false, true)]
    [InlineData(CheckMode.Greater, 3f, false, true)]
    [InlineData(CheckMode.Greater, 2f, false, false)]
    [InlineData(CheckMode.Equal, 4f, true, false)]
    public void Closeness_is_harder_to_lose_than_to_gain(CheckMode mode, float distance, bool gains, bool keeps)
    {
        Assert.Equal(gains, Compare(distance, 4f, mode));
        Assert.Equal(keeps, new PlayerAnimalAreaDistanceCheck().EvaluateWithHysteresis(distance, 4f, mode));
    }

    /// <summary>
    /// The area reaches 10 from its centre. At x = 8.5 the border is 1.5 away, half of the reach of
    /// 3, and half of the top share of 0.5 gives 0.25. In a corner both pushes join into one
    /// diagonal of length 1, and a reach of 0 turns the push off.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 3f, 0f, 0f, 0f)]
    [InlineData(8.5f, 0f, 3f, -1f, 0f, 0.25f)]
    [InlineData(-10f, 10f, 3f, 0.7071f, -0.7071f, 0.5f)]
    [InlineData(10f, 0f, 0f, 0f, 0f, 0f)]
    public void Borders_bend_a_flight_inward_by_at_most_half(
        float x,
        float z,
        float reach,
        float pushX,
        float pushZ,
        float share
    )
    {
        var flee = new AnimalFleeBehaviour { BorderAvoidDistance = reach };

        var push = flee.CalculateDynamicBorderInfluenceLocal(new(x, 0f, z), Vector3.Zero, new(10f), out var blend);

        Assert.InRange(Vector3.Distance(new(pushX, 0f, pushZ), push), 0f, 0.001f);
        Assert.Equal(share, blend, 0.001f);
    }

    [Fact]
    public void Handling_time_drains_to_nothing_and_cannot_grow_on_cooldown()
    {
        StartYard(AnimalType.Chicken, animals: 1);
        var hen = Herd[0];
        var heard = Record<OnAnimalInteractionTimeChangedMessage, float>(message => message.InteractionTime);

        // One call is worth one frame of time; with no further calls the time drains away again.
        hen.UpdateInteractionTime();
        RunFrames();
        Assert.Equal(FrameSeconds, hen.InteractionTime, 0.0001f);

        RunSeconds(1f);
        Assert.Equal(0f, heard[^1]);
        // Zero is announced once, when it is reached, and not again on the idle frames after it.
        Assert.Single(heard, time => time == 0f);

        hen.StartInteractionCooldown();
        hen.UpdateInteractionTime();
        Assert.Equal(0f, hen.InteractionTime);
        RunSeconds(1.6f);
        Assert.False(hen.IsOnInteractionCooldown);
    }

    [Fact]
    public void An_animal_is_caught_from_inside_its_area_but_never_from_outside()
    {
        StartYard(AnimalType.Chicken, animals: 1);
        var hen = Herd[0];
        var handled = Record<OnAnimalHandledMessage, AnimalType>(message => message.AnimalType);
        // A hen that cannot run stays where it is put, which keeps the distances below exact.
        BehaviourOf<AnimalFleeBehaviour>(hen, "Fleeing").FleeSpeed = 0f;
        // This is inside the area, whose edge is at z = -7, and 1.5 m from the player, who stands
        // outside it at z = -8.
        hen.NavMeshAgent.Warp(new(0f, 0f, -6.5f));

        RunSeconds(2f);
        Assert.Equal(("Fleeing", 0f), (hen.CurrentStateName, hen.InteractionTime));

        // Again 1.5 m from the hen, but now within the area, so the player's being inside is what
        // makes the catch possible.
        Player.Position = new(0f, 0f, -5f);
        RunUntil(() => hen.CurrentStateName == "Carried");
        Assert.Equal([AnimalType.Chicken], handled);
    }

    [Fact]
    public void A_destroyed_animal_stops_listening()
    {
        StartYard(AnimalType.Chicken, animals: 1);
        // Kept as a delegate, so that each call counts the subscribers afresh.
        var listeners = Messages.GetSubscriberCount<OnPlayerExitedAnimalAreaMessage>;
        var before = listeners();
        Force(Herd[0], "Carried");
        RunFrames(2);
        // A carried hen listens for the player leaving the area; this makes sure there is a
        // subscription for the destruction to end.
        Assert.Equal(before + 1, listeners());

        Herd[0].SceneObject.Destroy();
        RunSeconds(1f);

        Assert.Equal(before, listeners());
    }
}
