/*
 * Wraps `Tweens.Value` for interface components, handing it the component as target, a getter and
 * setter for one property, and a lerp, so a written value passes through that property's own
 * setter.
 */
using Vornale.Engine.Tweening;
using Vornale.Engine.UI.Widgets;

namespace Vornale.Engine.UI;

/// <summary>Tweens of interface components, each of which is its tween's target. Scale and turn through the transform.</summary>
public static class UITweens
{
    extension(FadeGroup group)
    {
        public EasedTween TweenAlpha(float to, float seconds) =>
            Tweens.Value(group, () => group.Alpha, alpha => group.Alpha = alpha, to, seconds, float.Lerp);
    }

    extension(Image image)
    {
        public EasedTween TweenFill(float to, float seconds) =>
            Tweens.Value(image, () => image.FillAmount, amount => image.FillAmount = amount, to, seconds, float.Lerp);
    }

    extension(Slider slider)
    {
        public EasedTween TweenValue(float to, float seconds) =>
            Tweens.Value(slider, () => slider.Value, value => slider.Value = value, to, seconds, float.Lerp);
    }

    extension(UIRect rect)
    {
        // Y is replaced in the position read at that moment, so X can be changed meanwhile. The
        // setter leaves the layout valid.
        public EasedTween TweenAnchoredY(float to, float seconds) =>
            Tweens.Value(
                rect,
                () => rect.AnchoredPosition.Y,
                y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y },
                to,
                seconds,
                float.Lerp
            );

        // Each changed size invalidates the layout. With no anchor set, a rectangle growing from
        // zero stops filling and becomes centred at the first non-zero size, and stays centred if
        // shrunk back to zero.
        public EasedTween TweenSize(Vector2 to, float seconds) =>
            Tweens.Value(rect, () => rect.Size, size => rect.Size = size, to, seconds, Vector2.Lerp);
    }
}
