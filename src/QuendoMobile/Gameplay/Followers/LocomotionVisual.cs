/*
 * Feeds speed and heading into a LocomotionBlend and writes the result to the animator, while the
 * standing or moving state is set separately by ShowMoving.
 */
using QuendoMobile.Gameplay.Player.Visuals;
using Vornale.Engine.Animation;

namespace QuendoMobile.Gameplay.Followers;

/// <summary>Blends a four-legged figure between standing and running, and leans it into its turns.</summary>
public abstract class LocomotionVisual : Component
{
    [Authored]
    private HashedName stateParam;

    [Authored]
    private LocomotionBlend gait = new();

    [Authored]
    protected Animator Animator { get; private set; } = null!;

    protected void ShowMoving(bool isMoving) => Animator.SetInt(stateParam, isMoving ? 1 : 0);

    protected void Blend(float shareOfFullSpeed, float yaw, float smoothTime)
    {
        gait.BlendForward(shareOfFullSpeed, smoothTime);
        gait.FollowHeading(yaw);
        gait.WriteTo(Animator);
    }

    protected void ComeToRest(float smoothTime)
    {
        // Once stride and lean have both faded, further calls write nothing to the animator.
        if (!gait.IsStriding && !gait.IsLeaning)
            return;

        gait.BlendForward(0f, smoothTime);
        gait.BlendLean(0f, smoothTime);
        gait.WriteTo(Animator);
    }

    /// <summary>
    /// Changes the blend alone; the animator gets it with the next write, such as the one in
    /// ResetTurn.
    /// </summary>
    protected void ResetForward() => gait.ResetForward();

    protected void ResetTurn()
    {
        gait.ResetLean();
        gait.WriteTo(Animator);
    }
}
