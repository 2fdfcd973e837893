using Vornale.Engine.Animation;

namespace QuendoMobile.Gameplay.Player.Visuals;

/// <summary>The two smoothed values that move a figure's legs: its pace, and its lean into a turn from -1 to 1.</summary>
public class LocomotionBlend
{
    private const float RestingBlend = 0.01f;

    [Authored]
    private HashedName verticalParam;

    [Authored]
    private HashedName horizontalParam;

    /// <summary>The forward blend at full pace.</summary>
    [Authored]
    private float maxVerticalSpeed = 3f;

    /// <summary>The degrees per second that give a full lean.</summary>
    [Authored]
    private float maxHorizontalSpeed = 90f;

    [Authored]
    private float horizontalSmoothTime = 0.15f;

    /// <summary>The degrees per second up to which there is no lean.</summary>
    [Authored]
    private float horizontalDeadZone = 5f;

    private float currentVertical;
    private float verticalVelocity;
    private float currentHorizontal;
    private float horizontalVelocity;
    private float? previousYRotation;

    public bool IsStriding => MathF.Abs(currentVertical) > RestingBlend;

    public bool IsLeaning => MathF.Abs(currentHorizontal) > RestingBlend;

    public void BlendForward(float shareOfFullPace, float smoothTime) =>
        currentVertical = Maths.SmoothDamp(
            currentVertical,
            maxVerticalSpeed * shareOfFullPace,
            ref verticalVelocity,
            smoothTime,
            Time.Delta
        );

    /// <summary>Leans by how fast the heading has changed since the last frame.</summary>
    public void FollowHeading(float yaw)
    {
        var rate = Time.Delta > 0f ? Maths.DeltaAngle(previousYRotation ?? yaw, yaw) / Time.Delta : 0f;
        previousYRotation = yaw;
        var lean = MathF.Abs(rate) <= horizontalDeadZone ? 0f : Math.Clamp(rate / maxHorizontalSpeed, -1f, 1f);
        BlendLean(lean, horizontalSmoothTime);
    }

    public void BlendLean(float lean, float smoothTime) =>
        currentHorizontal = Maths.SmoothDamp(currentHorizontal, lean, ref horizontalVelocity, smoothTime, Time.Delta);

    public void ResetForward() => currentVertical = verticalVelocity = 0f;

    public void ResetLean() => (currentHorizontal, horizontalVelocity, previousYRotation) = (0f, 0f, null);

    public void WriteTo(Animator animator)
    {
        animator.SetFloat(verticalParam, currentVertical);
        animator.SetFloat(horizontalParam, currentHorizontal);
    }
}
