/*
 * Checks the easing of a fill bar by stepping frames and comparing the image's FillAmount with the
 * QuadOut curve worked out for the same moment. The bar begins empty, and each accepted value
 * starts a new easing from wherever the fill stands.
 */
using QuendoMobile.UI.Interactions;
using Vornale.Engine.Tweening;
using Vornale.Engine.UI;

namespace QuendoMobile.Tests.UI.Interactions;

public sealed class AnimatedFillBarTests : FrameworkTest
{
    /// <summary>
    /// Must equal the fillAnimationDuration in the template below, as the expected curve is
    /// computed from it.
    /// </summary>
    private const float Seconds = 0.3f;

    private readonly AnimatedFillBarUI bar;
    private readonly Image fill;

    public AnimatedFillBarTests()
    {
        var thing = Spawn(
            "components: { Canvas: , Image: , AnimatedFillBarUI: { canvas: ., fillBar: ., fillAnimationDuration: 0.3 } }"
        );
        (bar, fill) = (thing.RequireComponent<AnimatedFillBarUI>(), thing.RequireComponent<Image>());
        RunFrames();
    }

    [Fact]
    public void The_bar_eases_out_to_each_new_value_and_stops_there()
    {
        bar.UpdateFillBar(0.8f);
        RunFrames(6);
        Assert.Equal(0.8f * Ease.QuadOut.Evaluate(6 * FrameSeconds / Seconds), fill.FillAmount, 4);

        bar.UpdateFillBar(0.2f);
        var from = fill.FillAmount;
        RunFrames(3);
        Assert.Equal(float.Lerp(from, 0.2f, Ease.QuadOut.Evaluate(3 * FrameSeconds / Seconds)), fill.FillAmount, 4);

        RunSeconds(Seconds);
        Assert.Equal(0.2f, fill.FillAmount);
        // Written from outside once the easing is over: if the bar still set the fill each frame,
        // this 0.5 would be lost.
        fill.FillAmount = 0.5f;
        RunFrames();
        Assert.Equal(0.5f, fill.FillAmount);
    }

    [Fact]
    public void A_change_under_the_threshold_leaves_the_easing_alone()
    {
        bar.UpdateFillBar(0.6f);
        RunFrames(4);
        var midway = fill.FillAmount;
        // 0.005 off the target 0.6 is too small to count: the first easing runs on, six frames in
        // all, and ends at 0.6, not 0.605.
        bar.UpdateFillBar(0.605f);
        RunFrames(2);
        Assert.Equal(0.6f * Ease.QuadOut.Evaluate(6 * FrameSeconds / Seconds), fill.FillAmount, 4);
        Assert.True(fill.FillAmount > midway);

        RunSeconds(Seconds);
        Assert.Equal(0.6f, fill.FillAmount);
    }

    [Fact]
    public void A_bar_hidden_midway_comes_back_full_to_its_value()
    {
        bar.UpdateFillBar(0.7f);
        RunFrames(2);
        bar.SceneObject.SetActive(false);
        // Hiding ends the easing by jumping to the target, so the bar is not left part-way when it
        // returns.
        Assert.Equal(0.7f, fill.FillAmount);

        RunFrames(2);
        bar.SceneObject.SetActive(true);
        RunFrames(2);
        Assert.Equal(0.7f, fill.FillAmount);
    }
}
