/*
 * Picks the closest processor of the species once, on entry, and then steers the agent in each
 * update toward a point MoveDistance away. The heading blends the way from the player with the way
 * to the pen, which is worked out afresh only at intervals. A blocked straight line makes the pen
 * the target for BoltSeconds, during which no other destination is chosen. Coming within
 * ArrivalDistance raises the trigger, and so does a message that the animal has approached the
 * chosen processor, but neither does while that processor is full.
 */
using QuendoMobile.Gameplay.Animals.Management;
using QuendoMobile.Gameplay.Animals.Processors;
using Vornale.StateMachines;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Animals.Behaviours.Penning;

/// <summary>
/// Is herded: runs from a player who is near, and the more toward its pen the farther the player is. With a wall
/// ahead, it bolts for the pen.
/// </summary>
public sealed class AnimalFleeToProcessorBehaviour : AnimalBehaviour
{
    private const float BoltSeconds = 1f;

    private AnimalProcessor? targetProcessor;
    private Vector3? processorAttractionForce;
    private float lastProcessorCheckTime;
    private float boltEndTime;

    [Authored]
    public float FleeSpeed { get; set; } = 6f;

    /// <summary>The length of one step, and the distance from which the player no longer turns the animal aside.</summary>
    [Authored]
    public float MoveDistance { get; set; } = 5f;

    [Authored]
    public float ProcessorAttractionWeight { get; set; } = 2f;

    [Authored]
    public float ProcessorCheckInterval { get; set; } = 0.3f;

    [Authored]
    public float ArrivalDistance { get; set; } = 0.8f;

    [Authored, FsmParam(FsmParameterType.Trigger)]
    public string ReachedTargetAreaParam { get; set; } = "";

    /// <summary>
    /// The manager's entrance takes precedence, so the run may end away from the chosen processor
    /// itself. Without an entrance, targetProcessor must be set.
    /// </summary>
    private Vector3 ProcessorPoint => (Manager?.EntranceProcessorPoint ?? targetProcessor!.Transform).Position;

    protected override void Enter()
    {
        targetProcessor = AnimalManagersService.GetClosestProcessorOfType(Animal.AnimalType, Position);
        if (!targetProcessor.IsAlive)
        {
            ReportNoProcessor();
            return;
        }

        (lastProcessorCheckTime, boltEndTime, processorAttractionForce) = (0f, 0f, null);
        Agent.Speed = FleeSpeed;
        PublishStateChanged();
        PublishHandled();
        Listen<OnAnimalApproachedProcessorMessage>(OnAnimalApproachedProcessor);
    }

    protected override void Update()
    {
        if (!targetProcessor.IsAlive)
        {
            ReportNoProcessor();
            return;
        }

        Agent.Speed = FleeSpeed;
        // A full processor does not end the run: the animal goes on being herded near it until
        // there is room.
        if (!targetProcessor.IsFull && Vector3.Distance(Position, ProcessorPoint) <= ArrivalDistance)
        {
            Agent.ClearPath();
            Executer.SetTrigger(ReachedTargetAreaParam);
            return;
        }

        // Null marks a fresh run, so the first update finds the pen's direction without waiting
        // for the interval.
        if (processorAttractionForce is null || Time.Now - lastProcessorCheckTime >= ProcessorCheckInterval)
            UpdateProcessorAttractionForce();
        CalculateAndSetHerdingDestination();
    }

    protected override void Exit() => Agent.ClearPath();

    private void UpdateProcessorAttractionForce()
    {
        processorAttractionForce = (ProcessorPoint - Position).Flat().Normalized() * ProcessorAttractionWeight;
        lastProcessorCheckTime = Time.Now;
    }

    private void CalculateAndSetHerdingDestination()
    {
        if (PlayerTransform is not { } player || Time.Now < boltEndTime)
            return;

        var fromPlayer = Position - player.Position;
        var distance = fromPlayer.Length();
        // Almost on top of the player there is no usable direction to flee in, so a fixed one is
        // taken.
        var away = distance > 0.01f ? fromPlayer.Normalized().Flat() : Vector3.Forward;
        var toPen = processorAttractionForce.GetValueOrDefault().Normalized();
        // With a MoveDistance of 5, a player 1 away gives 0.8, mostly away from the player; 4 away
        // gives 0.2, mostly toward the pen; from 5 on it is 0, straight for the pen.
        var fright = Maths.Clamp01(1f - distance / MoveDistance);
        var target = Position + Vector3.Lerp(toPen, away, fright).Normalized() * MoveDistance;

        // The ground nearest to a point in or behind a wall flips from one side to the other, and so would the animal.
        if (!Agent.CanWalkStraightTo(target))
            (target, boltEndTime) = (ProcessorPoint, Time.Now + BoltSeconds);
        WalkNear(target, MoveDistance);
    }

    private void OnAnimalApproachedProcessor(OnAnimalApproachedProcessorMessage message)
    {
        if (message.Animal == Animal && message.Processor == targetProcessor && targetProcessor is { IsFull: false })
            Executer.SetTrigger(ReachedTargetAreaParam);
    }

    private void ReportNoProcessor() =>
        VorDebug.LogError(
            $"[AnimalFleeToProcessorBehaviour] No processor found for animal type {Animal.AnimalType}. "
                + "Cannot execute herding behaviour.",
            Animal
        );
}
