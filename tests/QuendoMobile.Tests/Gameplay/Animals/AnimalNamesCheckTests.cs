/*
 * Feeds the content checker a graph, an animator and a template that refers to both by name, and
 * expects one mistake for each name that does not resolve.
 */
namespace QuendoMobile.Tests.Gameplay.Animals;

public sealed class AnimalNamesCheckTests : FrameworkTest
{
    [Fact]
    public void Names_that_a_graph_or_an_animator_lacks_are_reported()
    {
        // Caught does exist, but as a true-or-false value, so the behaviour that wants a Trigger
        // must still be refused.
        AddContent(
            "a.graph.yaml",
            """
            parameters: { Caught: false }
            startingState: Fleeing
            states: [{ name: Fleeing, behaviours: [{ AnimalFleeBehaviour: { interactedParam: Caught } }] }]
            """
        );
        // Idle is a state here and not a parameter, so using it as idleVariationParam is a
        // mistake, while Movement is found.
        AddContent("b.animator.yaml", "{ parameters: { Movement: float }, layers: [{ states: [{ name: Idle }] }] }");
        AddContent(
            "c.template.yaml",
            """
            components:
              NavigationAgent:
              FsmExecuter: { controller: a }
              Animator: b
              Sheep: { navMeshAgent: ., fsmExecuter: . }
              SheepVisual: { sheep: ., furVisual: ., animator: ., movementParam: Movement, idleVariationParam: Idle }
              AnimalPickupBarUI: { canvas: ., fillBar: ., controller: a, fleeingState: Fleing }
              Canvas:
              Image:
              AnimalsSfxIntegration:
                animalSfxEvents: [{ animalType: Sheep, stateName: Fleeing }, { animalType: Sheep, stateName: Led }]
            """
        );

        // Fleing is close enough to a real state to earn a suggestion. Led is reported against the
        // species, whose graph has only Fleeing.
        ExpectMistakes(
            "the graph has no Trigger parameter 'Caught'",
            "the animator has no parameter 'Idle'",
            "the graph 'a' has no state 'Fleing' (did you mean 'Fleeing'?)",
            "a Sheep has no state 'Led'"
        );
    }
}
