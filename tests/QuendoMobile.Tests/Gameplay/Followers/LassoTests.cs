/*
 * Checks that the lasso's line ends at the cow's position once the cow's state changes to Led, for
 * a rope of one point as well as one of sixteen.
 */
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Tests.Gameplay.Player;
using Vornale.Engine.Rendering.Quads;
using Vornale.MessageSystem;
using Vornale.StateMachines;

namespace QuendoMobile.Tests.Gameplay.Followers;

public sealed class LassoTests : PlayerTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(16)]
    public void The_rope_ends_on_the_cow_however_few_points_it_has(int points)
    {
        var cow = Spawn(
            $$"""
            position: [3, 0.8, -10]
            children:
              - { name: Cow, template: animals/herding/cow, active: false }
              - name: Lasso
                template: companions/lasso
                components: { CowLassoVisual: { animal: ../Cow, lassoPoint: ../Cow, ropeResolution: {{points}} } }
            """
        );
        // The cow is spawned inactive, so the search has to include inactive objects.
        var animal = cow.GetComponentInChildren<AnimalEntity>(includeInactive: true)!;
        RunFrames();

        Messages.Publish<OnAnimalStateChangedMessage>(m => (m.Animal, m.NewState) = (animal, new FsmState("Led")));
        RunSeconds(1f);

        // With one point the last is also the first, the case where spacing points by 1 / (count -
        // 1) would divide by zero.
        Near.Equal(animal.Transform.Position, cow.Transform.Find("Lasso")!.RequireComponent<LineRenderer>().Points[^1]);
    }
}
