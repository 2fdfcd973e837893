/*
 * Keeps a fish roaming: Enter picks a first point, and Update picks another whenever the agent has
 * reached the last. While the agent is disabled, no point is picked.
 */
using Vornale.Utils.Extensions;

namespace QuendoMobile.Gameplay.Animals.Behaviours.Swimming;

/// <summary>Swims from one random point of its school's home circle to the next.</summary>
public sealed class FishWanderBehaviour : FishBehaviour
{
    private const int Attempts = 10;
    private const float Reach = 2f;

    protected override void Enter()
    {
        ReleaseFromRod();
        if (!Agent.Enabled)
            return;

        PickPoint();
        PublishFishStateChanged();
    }

    protected override void Update()
    {
        if (!Agent.Enabled)
            return;

        Agent.Speed = Fish.WanderSpeed;
        if (Agent.HasReachedDestination())
            PickPoint();
    }

    protected override void Exit() => Agent.ClearPath();

    private void PickPoint()
    {
        if (School is not { } school)
        {
            Agent.SetDestination(Position);
            return;
        }

        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            // The second random factor draws points towards the centre; the disc's Y becomes the
            // world's Z.
            var offset = Rng.InsideDisc * Rng.Range(0f, school.IdleRadius);
            if (TrySwimNear(school.Transform.Position + new Vector3(offset.X, 0f, offset.Y), Reach, Water))
                return;
        }
        // After ten failed tries the fish aims at where it is, so a later Update can pick again.
        Agent.SetDestination(Position);
    }
}
