namespace Vornale.Engine.Tweening;

/// <summary>A tween of its object's local pose that is written in content. It waits to be restarted.</summary>
public sealed class TweenAnimation : Component
{
    [Authored]
    private PosePart moves;

    [Authored]
    private Vector3 from;

    [Authored]
    private Vector3 to = Vector3.One;

    [Authored]
    private float seconds = 0.3f;

    [Authored]
    private float delay;

    [Authored]
    private Ease ease = Ease.QuadOut;

    [Authored]
    private bool unscaledTime;

    private Tween? running;

    /// <summary>What the animation changes. A rotation is given as pitch, yaw and roll.</summary>
    public enum PosePart
    {
        Scale,
        Position,
        Rotation,
    }

    public void Restart()
    {
        Rewind();
        running = Tweens.Value(() => from, Apply, to, seconds).WithEase(ease).WithDelay(delay).Unscaled(unscaledTime);
    }

    public void Rewind()
    {
        running?.Kill();
        Apply(from);
    }

    protected override void WhenDestroyed() => running?.Kill();

    private void Apply(Vector3 value)
    {
        if (moves == PosePart.Scale)
            Transform.LocalScale = value;
        else if (moves == PosePart.Position)
            Transform.LocalPosition = value;
        else
            Transform.LocalRotation = Quaternion.FromAngles(value);
    }
}
