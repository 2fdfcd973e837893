using Vornale.Engine.Animation;
using Vornale.Engine.Tweening;
using Vornale.GameEvents;

namespace QuendoMobile.Gameplay.Environment;

/// <summary>Fires a trigger of an animator when the story says so, at once or after a delay that a pause does not hold up.</summary>
public sealed class PlayAnimationOnGameEvent : Component
{
    private readonly List<Tween> pending = [];

    [Authored]
    private Animator animator = null!;

    [Authored]
    private HashedName animationTriggerHash;

    [Authored]
    private float delay;

    /// <summary>The call scheduled last, while it waits.</summary>
    public Tween? DelayedTween => pending.Count > 0 ? pending[^1] : null;

    [GameFunction]
    public void PlayAnimation()
    {
        if (delay <= 0f)
        {
            Play();
            return;
        }

        Tween? call = null;
        call = Tweens
            .After(
                delay,
                () =>
                {
                    pending.Remove(call!);
                    Play();
                }
            )
            .Unscaled();
        pending.Add(call);
    }

    public void Play() => animator.SetTrigger(animationTriggerHash);

    protected override void WhenDisabled() => CancelPending();

    protected override void WhenDestroyed() => CancelPending();

    // Every call still waiting goes, not only the last: one left behind would fire on an object that was put away.
    private void CancelPending()
    {
        foreach (var call in pending)
            call.Kill();
        pending.Clear();
    }
}
