using Vornale.Engine.Tweening;

namespace QuendoMobile.Core.Utility;

/// <summary>Shows objects by growing them and hides them by shrinking them, and can call all of that off.</summary>
public sealed class ScaleSwitch(bool isAnimated, float seconds, Ease ease)
{
    private readonly List<Tween> running = [];

    /// <summary>Puts the object in either state at once.</summary>
    public static void Set(SceneObject thing, bool isShown, Vector3 fullScale)
    {
        thing.Transform.LocalScale = isShown ? fullScale : Vector3.Zero;
        thing.SetActive(isShown);
    }

    public void Show(SceneObject thing, Vector3 fullScale)
    {
        thing.SetActive(true);
        thing.Transform.LocalScale = isAnimated ? Vector3.Zero : fullScale;
        if (isAnimated)
            running.Add(thing.Transform.TweenScale(fullScale, seconds).WithEase(ease));
    }

    public void Hide(SceneObject thing)
    {
        if (isAnimated)
            running.Add(
                thing.Transform.TweenScale(0f, seconds).WithEase(ease).OnCompleted(() => thing.SetActive(false))
            );
        else
            thing.SetActive(false);
    }

    /// <summary>Call before every new change, or an earlier hide would switch off what has just been shown.</summary>
    public void Stop()
    {
        running.ForEach(tween => tween.Kill());
        running.Clear();
    }
}
