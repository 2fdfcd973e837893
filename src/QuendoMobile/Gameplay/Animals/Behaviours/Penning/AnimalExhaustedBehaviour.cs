using Vornale.Engine.Tweening;

namespace QuendoMobile.Gameplay.Animals.Behaviours.Penning;

/// <summary>Comes out of the processor, and stays out of the player's reach for a while.</summary>
public sealed class AnimalExhaustedBehaviour : RestingBehaviour
{
    private bool isWalkingOut;

    [Authored]
    public bool WarpToNavMeshOnEnter { get; set; } = true;

    /// <summary>The walk out ends at (1, 1, 1) from its goal, give or take this much along x and z.</summary>
    [Authored]
    public float RangeRandomPositionParam { get; set; }

    /// <summary>Whether the goal is the manager's leave point instead of its entrance.</summary>
    [Authored]
    public bool UseLeavePointForProcessor { get; set; }

    [Authored]
    public float WalkOutDuration { get; set; } = 0.5f;

    protected override float RestSeconds => Animal.TimeUnavailableAfterProcessor;

    protected override void Enter()
    {
        base.Enter();
        isWalkingOut = false;
        Animal.Transform.SetParent(null);
        if (Manager is { EntranceProcessorPoint: { } entrance, FinalProcessorPoint: { } final } manager)
            WalkOut(final, UseLeavePointForProcessor ? manager.LeaveProcessorPoint ?? entrance : entrance);
        else if (WarpToNavMeshOnEnter)
            ReturnToMesh();
        PublishStateChanged();
    }

    protected override void Update()
    {
        if (!isWalkingOut)
            base.Update();
    }

    private void WalkOut(Transform start, Transform goal)
    {
        isWalkingOut = true;
        Animal.Transform.Position = start.Position;
        var target = goal.Position + new Vector3(Offset(), 1f, Offset());
        Play(Animal.Transform.TweenPosition(target, WalkOutDuration).WithEase(Ease.Linear).OnCompleted(FinishWalkOut));

        float Offset() => Animal.Random.Range(1f - RangeRandomPositionParam, 1f + RangeRandomPositionParam);
    }

    private void FinishWalkOut()
    {
        (isWalkingOut, Agent.Enabled) = (false, true);
        if (WarpToNavMeshOnEnter)
            ReturnToMesh();
    }
}
