/*
 * Drives two booleans of the cleaner's animator from the events of a PuddleSucker: one that it
 * only ever sets, on unlocking, and one that holds while cleaning goes on. A start sets the active
 * flag at once, while a stop only schedules a tween that may clear it; both look afresh at the
 * puddles in range instead of relying on the event alone.
 */
using Vornale.Engine.Animation;
using Vornale.Engine.Tweening;

namespace QuendoMobile.Gameplay.Puddle;

/// <summary>Shows the cleaner once it is fitted, and works it while puddles are within reach.</summary>
public sealed class PuddleSuckerVisual : Component
{
    [Authored]
    private PuddleSucker puddleSucker = null!;

    [Authored]
    private Animator cleanerAnimator = null!;

    [Authored]
    private HashedName cleanerUnlockParam;

    [Authored]
    private HashedName cleanerActiveParam;

    /// <summary>Unscaled seconds it keeps working after the last puddle, in case another comes straight after.</summary>
    [Authored]
    private float delayToDisableAfterCleaning = 0.5f;

    private Tween? suckingStoppedTween;

    private bool IsAnyPuddleActive => puddleSucker.PuddlesInRange.Any(puddle => puddle.IsActive);

    protected override void WhenCreated()
    {
        puddleSucker.OnCleanerUnlocked += HandleUnlocked;
        puddleSucker.OnPuddleStartedCleaning += HandleStarted;
        puddleSucker.OnPuddleStoppedCleaning += HandleStopped;
    }

    protected override void WhenDestroyed()
    {
        puddleSucker.OnCleanerUnlocked -= HandleUnlocked;
        puddleSucker.OnPuddleStartedCleaning -= HandleStarted;
        puddleSucker.OnPuddleStoppedCleaning -= HandleStopped;
        // The pending callback uses this component's fields, so it must not outlive it.
        suckingStoppedTween?.Kill();
    }

    private void HandleUnlocked() => cleanerAnimator.SetBool(cleanerUnlockParam, true);

    private void HandleStarted()
    {
        if (IsAnyPuddleActive)
            cleanerAnimator.SetBool(cleanerActiveParam, true);
    }

    private void HandleStopped()
    {
        // A newer stop replaces the pending one, so the delay counts from the last stop.
        suckingStoppedTween?.Kill();
        suckingStoppedTween = Tweens
            .After(
                delayToDisableAfterCleaning,
                () =>
                {
                    // Asked when the delay ends, since HandleStarted leaves the tween running:
                    // with the default 0.5, a puddle begun 0.3 seconds after a stop and still
                    // active at 0.5 keeps the flag up.
                    if (!IsAnyPuddleActive)
                        cleanerAnimator.SetBool(cleanerActiveParam, false);
                }
            )
            .Unscaled();
    }
}
