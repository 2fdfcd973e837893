/*
 * Switches the agent off and waits for the message that names this animal as finished, then raises
 * the trigger; the subscription ends with the state, but the agent is left off for the state that
 * follows.
 */
using QuendoMobile.Gameplay.Animals.Processors;
using Vornale.StateMachines;

namespace QuendoMobile.Gameplay.Animals.Behaviours.Penning;

/// <summary>Holds still in a slot until the processor has finished with the animal.</summary>
public sealed class AnimalProcessingBehaviour : AnimalBehaviour
{
    [Authored, FsmParam(FsmParameterType.Trigger)]
    public string ProcessingFinishParam { get; set; } = "";

    protected override void Enter()
    {
        PublishStateChanged();
        Listen<OnProcessorFinishedMessage>(OnProcessorFinished);
        Agent.Enabled = false;
    }

    private void OnProcessorFinished(OnProcessorFinishedMessage message)
    {
        if (message.Animal == Animal)
            Executer.SetTrigger(ProcessingFinishParam);
    }
}
