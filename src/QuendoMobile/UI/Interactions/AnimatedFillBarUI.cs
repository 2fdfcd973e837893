using Vornale.Engine.Tweening;
using Vornale.Engine.UI;

namespace QuendoMobile.UI.Interactions;

/// <summary>A bar over something in the world, which eases to each new value. It starts hidden and empty.</summary>
public class AnimatedFillBarUI : Component
{
    private const float NotFilling = -1f;

    [Authored]
    private Canvas canvas = null!;

    [Authored]
    private Image fillBar = null!;

    [Authored]
    private float fillAnimationDuration = 0.3f;

    /// <summary>A smaller change leaves the running animation alone.</summary>
    [Authored]
    private float fillAmountChangeThreshold = 0.01f;

    private float lastTargetFillAmount = -1f;

    // The bar eases itself rather than through a tween: one that drains with a catch changes in every frame, and a
    // new tween each time would be new garbage each time.
    private float fillFrom;
    private float fillTo;
    private float fillSeconds = NotFilling;

    public bool IsShown => canvas.Enabled;

    /// <summary>Shows what is left instead of what is done.</summary>
    [Authored]
    protected bool InvertFillBar { get; set; }

    public void UpdateFillBar(float progress)
    {
        var target = InvertFillBar ? 1f - progress : progress;
        if (Math.Abs(target - lastTargetFillAmount) < fillAmountChangeThreshold)
            return;

        lastTargetFillAmount = target;
        (fillFrom, fillTo, fillSeconds) = (fillBar.FillAmount, target, 0f);
    }

    public virtual void ShowCanvas() => canvas.Enabled = true;

    public virtual void HideCanvas() => canvas.Enabled = false;

    /// <summary>An easing under way goes on to its own end.</summary>
    protected void SetFillAtOnce(float progress) =>
        fillBar.FillAmount = lastTargetFillAmount = InvertFillBar ? 1f - progress : progress;

    protected override void WhenStarted()
    {
        HideCanvas();
        fillBar.FillAmount = InvertFillBar ? 1f : 0f;
    }

    protected override void EachLateFrame()
    {
        if (fillSeconds == NotFilling)
            return;

        fillSeconds += Time.Delta;
        var progress = fillAnimationDuration > 0f ? fillSeconds / fillAnimationDuration : 1f;
        fillBar.FillAmount = progress >= 1f ? fillTo : float.Lerp(fillFrom, fillTo, Ease.QuadOut.Evaluate(progress));
        if (progress >= 1f)
            fillSeconds = NotFilling;
    }

    /// <summary>Hidden, the bar would otherwise stop halfway and go on from there when it comes back.</summary>
    protected override void WhenDisabled()
    {
        if (fillSeconds == NotFilling)
            return;

        fillBar.FillAmount = fillTo;
        fillSeconds = NotFilling;
    }
}
