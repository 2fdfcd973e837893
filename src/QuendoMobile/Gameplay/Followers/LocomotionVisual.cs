using QuendoMobile.Gameplay.Player.Visuals;
using Vornale.Engine.Animation;

namespace QuendoMobile.Gameplay.Followers;

/// <summary>Blends a four-legged figure between standing and running, and leans it into its turns.</summary>
public abstract class LocomotionVisual : Component
{
    private const float RestingBlend = 0.01f;

    [Authored]
    private HashedName verticalParam;

    [Authored]
    private HashedName horizontalParam;

    [Authored]
    private HashedName stateParam;

    /// <summary>The forward blend at full speed.</summary>
    [Authored]
    private float maxVerticalSpeed = 3f;

    /// <summary>The degrees per second that give a full turn blend.</summary>
    [Authored]
    private float maxHorizontalSpeed = 90f;

    [Authored]
    private float horizontalSmoothTime = 0.15f;

    [Authored]
    private float horizontalDeadZone = 5f;

    private readonly TurnBlend turn = new();
    private float currentVertical;
    private float verticalVelocity;

    [Authored]
    protected Animator Animator { get; private set; } = null!;

    protected void ShowMoving(bool isMoving) => Animator.SetInt(stateParam, isMoving ? 1 : 0);

    protected void Blend(float shareOfFullSpeed, float yaw, float smoothTime)
    {
        BlendForward(maxVerticalSpeed * shareOfFullSpeed, smoothTime);
        turn.Follow(yaw, maxHorizontalSpeed, horizontalDeadZone, horizontalSmoothTime);
        Write();
    }

    protected void ComeToRest(float smoothTime)
    {
        if (MathF.Abs(currentVertical) <= RestingBlend && MathF.Abs(turn.Value) <= RestingBlend)
            return;

        BlendForward(0f, smoothTime);
        turn.MoveTowards(0f, smoothTime);
        Write();
    }

    protected void ResetForward() => currentVertical = verticalVelocity = 0f;

    protected void ResetTurn()
    {
        turn.Reset();
        Write();
    }

    private void BlendForward(float target, float smoothTime) =>
        currentVertical = Maths.SmoothDamp(currentVertical, target, ref verticalVelocity, smoothTime, Time.Delta);

    private void Write()
    {
        Animator.SetFloat(verticalParam, currentVertical);
        Animator.SetFloat(horizontalParam, turn.Value);
    }
}
