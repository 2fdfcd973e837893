/*
 * Reserves a slot on entering the state and tweens the animal into it with the agent off; if no
 * slot can be had, the failure trigger waits for the next update. When the walk ends, the animal
 * is parented to the slot and the reservation is let go without being cancelled. Leaving earlier
 * kills the tween, cancels the reservation and puts the animal back on the mesh.
 */
using QuendoMobile.Gameplay.Animals.Processors;
using Vornale.StateMachines;

namespace QuendoMobile.Gameplay.Animals.Behaviours.Penning;

/// <summary>Walks straight into the manager's first unlocked processor. If that one is full, no other is tried.</summary>
public sealed class AnimalAutoEnterProcessorBehaviour() : EnteringBehaviour(animationDuration: 0.5f)
{
    private bool shouldTriggerNoSlot;
    /// <summary>
    /// True from switching the agent off until the animal has settled. An exit in between must
    /// return it to the mesh; a later one must leave it in its slot.
    /// </summary>
    private bool navMeshWasDisabled;

    /// <summary>Raised when the animal sits in its slot.</summary>
    [Authored, FsmParam(FsmParameterType.Trigger)]
    public string EnteredProcessorParam { get; set; } = "";

    [Authored, FsmParam(FsmParameterType.Trigger)]
    public string NoSlotAvailableParam { get; set; } = "";

    protected override void Enter()
    {
        (shouldTriggerNoSlot, navMeshWasDisabled) = (false, false);
        PublishStateChanged();

        var processor = Manager?.AvailableProcessors.FirstOrDefault();
        ReservedSlot = processor?.TryReserveSlot(Animal);
        if (processor is null || ReservedSlot is null)
        {
            shouldTriggerNoSlot = true;
            return;
        }

        (navMeshWasDisabled, Agent.Enabled) = (true, false);
        AnimateEntry(ReservedSlot.SlotAnimalPoint, processor);
        Publish<OnAnimalStartedEntryProcessorMessage>(processor);
    }

    protected override void Update()
    {
        if (shouldTriggerNoSlot)
            Executer.SetTrigger(NoSlotAvailableParam);
        shouldTriggerNoSlot = false;
    }

    protected override void Exit()
    {
        base.Exit();
        if (navMeshWasDisabled)
            ReturnToMesh();
        navMeshWasDisabled = false;
    }

    private void AnimateEntry(Transform slotPoint, AnimalProcessor processor)
    {
        if (!slotPoint.IsAlive)
        {
            CancelReservation();
            Executer.SetTrigger(NoSlotAvailableParam);
            return;
        }

        var scale = Animal.Transform.LocalScale;
        Play(WalkInto(slotPoint).OnCompleted(Settle));

        void Settle()
        {
            SitOn(slotPoint);
            // Gives a sheep back the size that it lost at the final point.
            Animal.Transform.LocalScale = scale;
            navMeshWasDisabled = false;
            FinishEntry(processor, EnteredProcessorParam);
        }
    }
}
