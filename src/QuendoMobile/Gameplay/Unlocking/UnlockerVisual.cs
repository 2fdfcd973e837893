/*
 * Shows one of two sets of scene objects according to an unlocker's state, and hides the other.
 * Enabling and starting establish the look at once, while the unlocker's events change it live, an
 * unlock after a delay and a lock without one. Both ways end in Show, which first kills running or
 * waiting changes, then swaps the objects, raises the matching event, sets the scales and drives
 * the animator. The scales recorded on creation are the ones that Show and Punch bring the parts
 * back to.
 */
using QuendoMobile.Core;
using Vornale.Engine.Animation;
using Vornale.Engine.Tweening;

namespace QuendoMobile.Gameplay.Unlocking;

/// <summary>Swaps the locked and the unlocked look of a gate, with a flourish when the change happens live.</summary>
[StartOrder(StartOrders.Visuals)]
public sealed class UnlockerVisual : Component
{
    /// <summary>
    /// Filled once in WhenCreated and read with the part as key, so a part that joins the lists
    /// later has no entry and its lookup throws.
    /// </summary>
    private readonly Dictionary<SceneObject, Vector3> originalScales = [];

    [Authored]
    private Unlocker? unlocker;

    [Authored]
    private SceneObject visualLocked = null!;

    [Authored]
    private SceneObject visualUnlocked = null!;

    [Authored]
    private List<SceneObject> additionalVisualsLocked = [];

    [Authored]
    private List<SceneObject> additionalVisualsUnlocked = [];

    [Authored]
    private bool useTweenForObjectChange;

    [Authored]
    private float animationDuration = 0.3f;

    [Authored]
    private float scaleMultiplier = 1.2f;

    [Authored]
    private Ease animationEase = Ease.BackOut;

    [Authored]
    private float animationDelay;

    [Authored]
    private Animator? animator;

    [Authored]
    private HashedName lockTriggerParam;

    [Authored]
    private HashedName unlockTriggerParam;

    [Authored]
    private HashedName alreadyUnlockedBoolParam;

    private Tween? currentAnimation;
    private Tween? pendingLook;

    public event Action? OnVisualUnlocked;

    public event Action? OnVisualLocked;

    /// <summary>Whether a look is only being established, or changes live.</summary>
    public enum UnlockEventType
    {
        OnStart,
        OnUnlock,
    }

    /// <summary>The two looks.</summary>
    public enum UnlockType
    {
        Locked,
        Unlocked,
    }

    /// <summary>Drives the animator, and lets sound and vibration answer the unlock.</summary>
    [Authored]
    public bool UseAnimation { get; private set; }

    protected override void WhenCreated()
    {
        foreach (var part in PartsOf(UnlockType.Locked).Concat(PartsOf(UnlockType.Unlocked)))
            originalScales[part] = part.Transform.LocalScale;
    }

    protected override void WhenEnabled() => ShowCurrentLook();

    protected override void WhenStarted()
    {
        unlocker?.OnUnlocked += OnUnlocked;
        unlocker?.OnLocked += OnLocked;
        // Reads the state again, because a change between enabling and the subscriptions above
        // would have reached no handler here.
        ShowCurrentLook();
    }

    protected override void WhenDestroyed()
    {
        unlocker?.OnUnlocked -= OnUnlocked;
        unlocker?.OnLocked -= OnLocked;
        StopChanging();
    }

    private void OnUnlocked()
    {
        // A repeated unlock restarts the delay instead of leaving two changes waiting.
        StopChanging();
        pendingLook = Tweens.After(animationDelay, () => Show(UnlockType.Unlocked, UnlockEventType.OnUnlock));
    }

    /// <summary>
    /// Show kills an unlock that is still waiting, so a lock that comes within animationDelay wins.
    /// </summary>
    private void OnLocked() => Show(UnlockType.Locked, UnlockEventType.OnUnlock);

    private void ShowCurrentLook() =>
        Show(unlocker is { IsUnlocked: true } ? UnlockType.Unlocked : UnlockType.Locked, UnlockEventType.OnStart);

    private void StopChanging()
    {
        currentAnimation?.Kill();
        pendingLook?.Kill();
    }

    private List<SceneObject> PartsOf(UnlockType look) =>
        look == UnlockType.Locked
            ? [visualLocked, .. additionalVisualsLocked]
            : [visualUnlocked, .. additionalVisualsUnlocked];

    private void Show(UnlockType look, UnlockEventType occasion)
    {
        StopChanging();
        var (isUnlocked, isLive) = (look == UnlockType.Unlocked, occasion == UnlockEventType.OnUnlock);
        var shown = PartsOf(look);
        PartsOf(isUnlocked ? UnlockType.Locked : UnlockType.Unlocked).ForEach(part => part.SetActive(false));
        shown.ForEach(part => part.SetActive(true));
        (isUnlocked ? OnVisualUnlocked : OnVisualLocked)?.Invoke();

        if (isLive && useTweenForObjectChange)
            currentAnimation = Punch(shown);
        else
            shown.ForEach(part => part.Transform.LocalScale = originalScales[part]);

        if (!UseAnimation || !animator.IsAlive)
            return;

        // Establishing a look sets only the bool, and a live change fires only a trigger. A lock
        // trigger whose hash is 0 is skipped.
        if (!isLive)
            animator.SetBool(alreadyUnlockedBoolParam, isUnlocked);
        else if (isUnlocked || lockTriggerParam.Hash != 0)
            animator.SetTrigger(isUnlocked ? unlockTriggerParam : lockTriggerParam);
    }

    /// <summary>
    /// All parts move together, from zero to an enlarged scale in the first half and back to the
    /// recorded one in the second. With the default 0.3 seconds and 1.2, a part of scale 1 reaches
    /// 1.2 at 0.15 seconds and settles at 1 by 0.3.
    /// </summary>
    private Sequence Punch(List<SceneObject> parts)
    {
        var (punch, half) = (Tweens.Sequence(), animationDuration / 2f);
        foreach (var part in parts)
        {
            part.Transform.LocalScale = Vector3.Zero;
            punch.Insert(
                0f,
                part.Transform.TweenScale(originalScales[part] * scaleMultiplier, half).WithEase(animationEase)
            );
            punch.Insert(half, part.Transform.TweenScale(originalScales[part], half));
        }
        return punch;
    }
}
