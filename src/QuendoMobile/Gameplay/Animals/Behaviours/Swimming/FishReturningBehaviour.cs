/*
 * Sends a fish back to its school and sets a trigger on arrival. Enter picks one destination,
 * Update watches for the agent to reach it, and Exit drops the path.
 */
using Vornale.StateMachines;
using Vornale.Utils.Extensions;

namespace QuendoMobile.Gameplay.Animals.Behaviours.Swimming;

/// <summary>Swims back into its school's circle after the boat has gone.</summary>
public sealed class FishReturningBehaviour : FishBehaviour
{
    private const float HomeReach = 2f;

    [Authored, FsmParam(FsmParameterType.Trigger)]
    public string RecoveredParam { get; set; } = "";

    protected override void Enter()
    {
        ReleaseFromRod();
        PickReturnPoint();
        PublishFishStateChanged();
    }

    protected override void Update()
    {
        Agent.Speed = Fish.ReturningSpeed;
        if (!Agent.IsPathPending && Agent.HasReachedDestination())
            Executer.SetTrigger(RecoveredParam);
    }

    protected override void Exit() => Agent.ClearPath();

    private void PickReturnPoint()
    {
        if (School is not { } school)
        {
            Agent.SetDestination(Position);
            return;
        }

        var home = school.Transform.Position;
        // With an IdleRadius of 6 the first try has a reach of 3 from a point around the school,
        // the second a reach of 2 from its centre; failing both, the centre is set unchecked.
        if (
            !TrySwimNear(AroundSchool(school.IdleRadius * Fish.ReturnDistanceRandomness), school.IdleRadius / 2f, Water)
            && !TrySwimNear(home, HomeReach, Water)
        )
            Agent.SetDestination(home);
    }
}
