/*
 * Takes a caught fish out of the water, then puts it back with its school. Enter halts the agent,
 * announces the capture and starts the flight; its end leads to Vanish, which hides the fish and
 * starts a wait, and ComeBack then grows it from nothing and sets the trigger. The two tween
 * fields hold whatever is still pending, so leaving the state at any point cancels the rest of the
 * chain.
 */
using QuendoMobile.Gameplay.Animals.Species.Schools;
using QuendoMobile.Gameplay.Fishing;
using Vornale.Engine.Tweening;
using Vornale.MessageSystem;
using Vornale.StateMachines;

namespace QuendoMobile.Gameplay.Animals.Behaviours.Swimming;

/// <summary>Flies in an arc into the boat, and comes back to its school a while later.</summary>
public sealed class FishPickupBehaviour : FishBehaviour
{
    private const float TurnShare = 0.3f;
    private const float LeastSquaredStep = 0.001f;

    private Tween? flight;
    private Tween? comeback;

    /// <summary>Raised once it swims in its school again.</summary>
    [Authored, FsmParam(FsmParameterType.Trigger)]
    public string RespawnParam { get; set; } = "";

    [Authored]
    public float PickupDuration { get; set; } = 0.6f;

    [Authored]
    public float BounceHeight { get; set; } = 2f;

    [Authored]
    public Ease PickupEaseType { get; set; } = Ease.SineInOut;

    /// <summary>The shortest and longest time in which it grows back.</summary>
    [Authored]
    public Vector2 RespawnDurationRange { get; set; } = new(0.2f, 0.8f);

    [Authored]
    public Ease RespawnEaseType { get; set; } = Ease.QuadOut;

    protected override void Enter()
    {
        // The agent is halted and its path cleared while it is still enabled; it is switched off
        // only before the flight, which writes the position itself.
        Agent.IsStopped = true;
        Agent.ClearPath();
        PublishFishStateChanged();
        Messages.Publish<OnFishCapturedMessage, Fish>(
            Fish,
            static (message, fish) => (message.Fish, message.Success) = (fish, true)
        );
        PublishStateChanged();
        ReleaseFromRod();
        Agent.Enabled = false;
        FlyIntoBoat();
    }

    protected override void Exit()
    {
        flight?.Kill();
        comeback?.Kill();
        Agent.IsStopped = false;
    }

    private void FlyIntoBoat()
    {
        if (!FishingService.PlayerPointInBoat.IsAlive)
        {
            Vanish();
            return;
        }

        var body = Fish.Transform;
        var (start, last) = (body.Position, body.Position);
        flight?.Kill();
        flight = Tweens
            .Value(0f, PickupDuration, PickupDuration, Step)
            .WithEase(PickupEaseType)
            .WithTarget(body)
            .OnCompleted(() =>
            {
                if (Fish.IsAlive)
                    Vanish();
            });

        void Step(float value)
        {
            // The seat is read anew at each step, so the arc follows a moving boat; if it is lost,
            // the fish stays put until the flight completes.
            if (FishingService.PlayerPointInBoat is not { IsAlive: true } seat)
                return;

            // A duration of zero counts as finished, which avoids dividing by it.
            var progress = PickupDuration > 0f ? value / PickupDuration : 1f;
            var along = Maths.Lerp(start, seat.Position, Maths.Clamp01(progress));
            // The height rises and falls in straight lines: with a BounceHeight of 2, progress
            // 0.25 adds 1, 0.5 adds 2 and 1 adds nothing.
            var next = along + Vector3.UnitY * ((1f - Math.Abs(2f * progress - 1f)) * BounceHeight);
            // A step shorter than about 0.03 gives no dependable direction, so the fish keeps its
            // rotation.
            if (Vector3.DistanceSquared(next, last) > LeastSquaredStep)
                body.Rotation = Quaternion.Slerp(
                    body.Rotation,
                    Quaternion.LookAlong(Vector3.Normalize(next - last)),
                    TurnShare
                );
            body.Position = last = next;
        }
    }

    private void Vanish()
    {
        Fish.SceneObject.SetActive(false);
        var growing = Rng.Range(RespawnDurationRange.X, RespawnDurationRange.Y);
        comeback?.Kill();
        comeback = Tweens.After(Fish.TimeToRespawn, () => ComeBack(growing)).Unscaled();
    }

    /// <summary>A school that refilled itself meanwhile has no place for it: it is then gone for good.</summary>
    private void ComeBack(float growing)
    {
        if (!Fish.IsAlive || School is not { } school || !school.TryTakeBack(Fish))
            return;

        Fish.Transform.Position = school.RandomIdlePoint();
        Fish.Transform.LocalScale = Vector3.Zero;
        Agent.Enabled = false;
        Fish.SceneObject.SetActive(true);
        // Reuses the field of the finished wait, so that Exit can stop the growth too.
        comeback = Fish
            .Transform.TweenScale(1f, growing)
            .WithEase(RespawnEaseType)
            .OnCompleted(() =>
            {
                if (!Fish.IsAlive)
                    return;
                Agent.Enabled = true;
                Executer.SetTrigger(RespawnParam);
            });
    }
}
