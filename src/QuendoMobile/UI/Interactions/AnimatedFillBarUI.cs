using Vornale.Engine.Tweening;
using Vornale.Engine.UI;

namespace QuendoMobile.UI.Interactions;

/// <summary>A bar over something in the world, which eases to each new value. It starts hidden and empty.</summary>
public class AnimatedFillBarUI : Component
{
    [Authored]
    private Canvas canvas = null!;

    [Authored]
    private Image fillBar = null!;

    [Authored]
    private float fillAnimationDuration = 0.3f;

    /// <summary>A smaller change leaves the running animation alone.</summary>
    [Authored]
    private float fillAmountChangeThreshold = 0.01f;

    private Tween? fillTween;
    private float lastTargetFillAmount = -1f;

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
        fillTween?.Kill();
        fillTween = fillBar.TweenFill(target, fillAnimationDuration).WithEase(Ease.QuadOut);
    }

    public virtual void ShowCanvas() => canvas.Enabled = true;

    public virtual void HideCanvas() => canvas.Enabled = false;

    protected void SetFillAtOnce(float progress) =>
        fillBar.FillAmount = lastTargetFillAmount = InvertFillBar ? 1f - progress : progress;

    protected override void WhenStarted()
    {
        HideCanvas();
        fillBar.FillAmount = InvertFillBar ? 1f : 0f;
    }

    protected override void WhenDestroyed() => fillTween?.Kill();
}
