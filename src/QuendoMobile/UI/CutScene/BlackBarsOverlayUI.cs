using QuendoMobile.Gameplay.CutScene;
using Vornale.Engine.Tweening;
using Vornale.Engine.UI;
using Vornale.MessageSystem;

namespace QuendoMobile.UI.CutScene;

/// <summary>Slides the black bars in at the top and bottom of the screen for a cutscene, and out again after it.</summary>
public sealed class BlackBarsOverlayUI : Component
{
    [Authored]
    private UIRect topBar = null!;

    [Authored]
    private UIRect bottomBar = null!;

    [Authored]
    private float moveDistance = 200f;

    [Authored]
    private float moveDuration = 1f;

    protected override void WhenStarted()
    {
        this.Listen<ActiveBlackBarsCutSceneMessage>(Show);
        this.Listen<DeactivateBlackBarsCutSceneMessage>(Hide);
    }

    // The slides are not kept: one that overlaps the other simply carries on from where the bars are.
    private void Show() => Slide(-moveDistance, 0f);

    private void Hide() => Slide(0f, -moveDistance);

    private void Slide(float top, float bottom)
    {
        topBar.TweenAnchoredY(top, moveDuration).WithEase(Ease.QuadOut);
        bottomBar.TweenAnchoredY(bottom, moveDuration).WithEase(Ease.QuadOut);
    }
}
