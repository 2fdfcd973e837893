using QuendoMobile.Gameplay.CutScene;
using Vornale.Engine.Tweening;
using Vornale.MessageSystem;

namespace QuendoMobile.UI.CutScene;

/// <summary>
/// What the two transition fades share: on a transition clip's show it fades in from transparent, and on its hide it
/// fades out again. Each answers only the clips that ask for its kind of fade.
/// </summary>
public abstract class TransitionOverlay : Component
{
    [Authored]
    private Color visibleColor = new(1f, 1f, 1f, 1f);

    [Authored]
    private Color transparentColor = new(0f, 0f, 0f, 0f);

    [Authored]
    private float animationDuration = 1f;

    private Tween? currentTween;
    private bool isFadingOut;

    /// <summary>Whether it answers the transitions that hide the player, or those that leave him in view.</summary>
    protected abstract bool AnswersHidePlayer { get; }

    protected abstract Color Colour { get; set; }

    /// <summary>Whether anything of it is drawn.</summary>
    protected abstract bool IsShown { get; set; }

    protected override void WhenStarted()
    {
        this.Listen<OnShowTransitionScreenAnimation>(FadeIn);
        this.Listen<OnHideTransitionScreenAnimation>(FadeOut);
    }

    protected override void WhenDestroyed() => currentTween?.Kill();

    private void FadeIn(OnShowTransitionScreenAnimation message)
    {
        if (message.HidePlayer != AnswersHidePlayer)
            return;
        animationDuration = message.AnimationDuration;
        currentTween?.Kill();
        (IsShown, Colour, isFadingOut) = (true, transparentColor, false);
        currentTween = Fade(visibleColor);
    }

    // A hide in the middle of the fade-in fades out from where the colour has got to; one while it is hidden, or on its
    // way out, has nothing to do.
    private void FadeOut(OnHideTransitionScreenAnimation message)
    {
        if (message.HidePlayer != AnswersHidePlayer)
            return;
        animationDuration = message.AnimationDuration;
        if (!IsShown || isFadingOut)
            return;
        currentTween?.Kill();
        isFadingOut = true;
        currentTween = Fade(transparentColor)
            .OnCompleted(() =>
            {
                IsShown = false;
                isFadingOut = false;
            });
    }

    private Tween Fade(Color to) =>
        Tweens.Value(this, () => Colour, colour => Colour = colour, to, animationDuration, Color.Lerp);
}
