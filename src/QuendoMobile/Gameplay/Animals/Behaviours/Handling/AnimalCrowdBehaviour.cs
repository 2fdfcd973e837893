/*
 * Tweens an animal that the stack has accepted to its crowd slot with the agent off, and turns the
 * agent on again there. The crowd's pace is set just before the stack is asked, and the animal's
 * own pace comes back when the state ends, even after a refusal.
 */
using QuendoMobile.Gameplay.Animals.Carrying;
using Vornale.Engine.Tweening;

namespace QuendoMobile.Gameplay.Animals.Behaviours.Handling;

/// <summary>Glides to a place in the player's crowd, and keeps the crowd's pace while the stack leads it along.</summary>
public sealed class AnimalCrowdBehaviour : JoiningBehaviour
{
    private (float Speed, float Acceleration)? originalPace;

    [Authored]
    public float CrowdSpeed { get; set; } = 7f;

    [Authored]
    public float CrowdAcceleration { get; set; } = 50f;

    [Authored]
    public float JoinCrowdDuration { get; set; } = 0.4f;

    protected override void PrepareToJoin()
    {
        originalPace = (Agent.Speed, Agent.Acceleration);
        (Agent.Speed, Agent.Acceleration) = (CrowdSpeed, CrowdAcceleration);
    }

    protected override void MoveToPlace(AnimalStack stack, int index) =>
        Play(
            Animal
                .Transform.TweenPosition(stack.GetSafeCrowdSlotWorldPosition(index, Agent, Area), JoinCrowdDuration)
                .WithEase(Ease.SineInOut)
                .OnCompleted(() => Agent.Enabled = true)
        );

    protected override void Exit()
    {
        // Null if the join was given up before PrepareToJoin, as with a full stack, so there is
        // nothing to restore.
        if (originalPace is { } pace && Agent.IsAlive)
            (Agent.Speed, Agent.Acceleration) = pace;
        originalPace = null;
    }
}
