/*
 * Each frame, while the hold is active and both grips are alive, the animator's two hand goals are
 * written anew: full weight for an enabled hand, none for a disabled one. SetTargets chooses the
 * grips and SetActive starts or ends the hold. ToggleRightHandIK changes a flag alone, which the
 * next such frame applies.
 */
using Vornale.Engine.Animation;

namespace QuendoMobile.Gameplay.Player.Visuals;

/// <summary>Holds Quendo's hands to two grips, such as the reins or the ends of the accordion.</summary>
public sealed class QuendoHandIK : Component
{
    [Authored]
    private Animator? animator;

    [Authored]
    private bool isActive;

    [Authored]
    private bool isRightHandActive = true;

    [Authored]
    private bool isLeftHandActive = true;

    [Authored]
    private Transform? leftTarget;

    [Authored]
    private Transform? rightTarget;

    private Animator Figure => animator ??= RequireComponent<Animator>();

    public void SetTargets(Transform? left, Transform? right) => (leftTarget, rightTarget) = (left, right);

    public void SetActive(bool active)
    {
        isActive = active;
        // EachFrame writes nothing once inactive, so without this the hands would keep the last
        // grips at full weight.
        if (!active)
            ClearIK();
    }

    public void ClearIK()
    {
        Hold(Figure.LeftHand, null);
        Hold(Figure.RightHand, null);
    }

    public void ToggleRightHandIK(bool state) => isRightHandActive = state;

    protected override void EachFrame()
    {
        if (!isActive || !leftTarget.IsAlive || !rightTarget.IsAlive)
            return;

        Hold(Figure.LeftHand, isLeftHandActive ? leftTarget : null);
        Hold(Figure.RightHand, isRightHandActive ? rightTarget : null);
    }

    private static void Hold(HandGoal hand, Transform? grip)
    {
        hand.Target = grip;
        hand.PositionWeight = hand.RotationWeight = grip is null ? 0f : 1f;
    }
}
