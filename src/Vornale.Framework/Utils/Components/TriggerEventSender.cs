/*
 * Contact callbacks keep the set of colliders inside the trigger and pass entries, stays and exits
 * on to the code events and the authored ones. A routine runs while something is inside or some
 * fill is left; it moves the fill up or down and drops colliders that went without an exit. With a
 * delay, the entry is raised not by the routine but by the first stay contact after the fill is
 * complete. The tag filter applies to every contact, whereas the once-only rule holds back entries
 * but not stays or exits.
 */
using Vornale.Engine.Content.Checking;
using Vornale.Engine.Physics;
using Vornale.Engine.Rendering;

namespace Vornale.Utils.Components;

/// <summary>
/// Relays the contacts of the trigger collider beside it. It can filter them by tag, report an entry only once, and
/// hold an entry back until the visitor has stayed for a while.
/// </summary>
public sealed class TriggerEventSender : Component, ICheckable, IHasGuides
{
    /// <summary>The collider on the same object, unless another is named.</summary>
    [Authored]
    private Collider? collider;

    [Authored]
    private bool triggerOncePerSession;

    [Authored]
    private bool useDelay;

    [Authored]
    private float triggerDelay = 1f;

    /// <summary>How fast the fill drains while nothing is inside, relative to the filling.</summary>
    [Authored]
    private float delayDrainSpeed = 1f;

    [Authored]
    private AuthoredEvent onEnterNoDelay = new();

    [Authored]
    private AuthoredEvent onEnter = new();

    [Authored]
    private AuthoredEvent onStay = new();

    [Authored]
    private AuthoredEvent onExit = new();

    [Authored]
    private bool showGuides;

    [Authored]
    private Color guideColor = new(1f, 0f, 1f, 0.5f);

    /// <summary>
    /// A set, because entry and stay contacts both note a collider, which must count only once.
    /// </summary>
    private readonly HashSet<Collider> collidersInside = [];
    /// <summary>
    /// Set once an entry has been raised; no method here clears it.
    /// </summary>
    private bool triggeredThisSession;
    /// <summary>
    /// Keeps the delayed entry from being raised again at every stay contact after the fill
    /// completes. An exit, or the routine finding the trigger emptied, rearms it.
    /// </summary>
    private bool triggeredDelayedEnter;
    /// <summary>
    /// Seconds of fill, from 0 to triggerDelay, shared by all visitors rather than counted per
    /// collider.
    /// </summary>
    private float delayCounter;
    private Routine? tickRoutine;

    public delegate void ColliderEvent(Collider other);

    public event ColliderEvent? OnEnter;
    public event ColliderEvent? OnStay;
    public event ColliderEvent? OnExit;

    /// <summary>Only colliders with this tag count; empty lets all of them count.</summary>
    [Authored, Shorthand]
    public string CheckVsTag { get; private set; } = "";

    public Bounds TriggerBounds => Volume.Bounds;

    public bool TriggerEnabled
    {
        get => Volume.Enabled;
        set => Volume.Enabled = value;
    }

    public int ObjectsInsideTrigger => collidersInside.Count;
    public bool HasAnythingInsideTrigger => collidersInside.Count > 0;
    public bool DelayCompleted => delayCounter >= triggerDelay;
    /// <summary>
    /// With a delay of 2 s, 0.5 s of fill gives 0.25; a delay of 0 gives 0 instead of a division by
    /// zero.
    /// </summary>
    public float NormalizedFill => triggerDelay == 0f ? 0f : delayCounter / triggerDelay;
    public bool NeedsTicking => HasAnythingInsideTrigger || delayCounter > 0f;

    private Collider Volume => collider ??= RequireComponent<Collider>();
    private bool IsSpent => triggerOncePerSession && triggeredThisSession;

    public void ResetDelay() => delayCounter = 0f;

    public void ResetObjectsOnTrigger() => collidersInside.Clear();

    public void EnableCollision() => TriggerEnabled = true;

    public void DisableCollision() => TriggerEnabled = false;

    void ICheckable.Check(CheckReport report)
    {
        if ((collider ?? GetComponent<Collider>()) is null)
            report.Error("TriggerEventSender needs a collider on its object");
    }

    void IHasGuides.DrawGuides(Guides guides)
    {
        if (showGuides)
            guides.Box(guideColor, TriggerBounds);
    }

    protected override void WhenEnabled()
    {
        if (NeedsTicking)
            StartTicking();
    }

    protected override void WhenTriggerEntered(Collider other)
    {
        if (IsSpent || !Counts(other))
            return;

        NoteInside(other);
        onEnterNoDelay.Invoke();
        if (!useDelay)
            RaiseEnter(other);
    }

    protected override void WhileInTrigger(Collider other)
    {
        if (!Counts(other))
            return;

        // Also catches a collider that is not in the set, for example after ResetObjectsOnTrigger,
        // and gets the routine going again.
        NoteInside(other);
        if (useDelay && !DelayCompleted)
            return;

        if (useDelay && !triggeredDelayedEnter && !IsSpent)
        {
            triggeredDelayedEnter = true;
            RaiseEnter(other);
        }
        OnStay?.Invoke(other);
        onStay.Invoke();
    }

    protected override void WhenTriggerExited(Collider other)
    {
        if (!Counts(other))
            return;

        collidersInside.Remove(other);
        triggeredDelayedEnter = false;
        OnExit?.Invoke(other);
        onExit.Invoke();
    }

    private bool Counts(Collider other) => CheckVsTag == "" || other.HasTag(CheckVsTag);

    private void RaiseEnter(Collider other)
    {
        OnEnter?.Invoke(other);
        onEnter.Invoke();
        triggeredThisSession = true;
    }

    private void NoteInside(Collider other)
    {
        if (collidersInside.Add(other))
            StartTicking();
    }

    private void StartTicking()
    {
        // A second routine beside the first would fill and drain at double speed.
        if (tickRoutine is not { IsRunning: true })
            tickRoutine = StartRoutine(Tick());
    }

    /// <summary>A routine rather than a frame step, so that the many idle triggers cost nothing.</summary>
    private IEnumerator<Wait> Tick()
    {
        Predicate<Collider> hasLeft = HasLeftUnreported;
        do
        {
            yield return Wait.NextFrame;
            var change = HasAnythingInsideTrigger ? Time.Delta : -Time.Delta * delayDrainSpeed;
            // The inner Max is needed because Math.Clamp throws when the upper limit lies below
            // the lower one. With a delay of 2 and a drain speed of 0.5, 1 s inside fills 1, which
            // then takes 2 s to drain.
            delayCounter = useDelay ? Math.Clamp(delayCounter + change, 0f, Math.Max(triggerDelay, 0f)) : 0f;
            if (collidersInside.RemoveWhere(hasLeft) > 0 && !HasAnythingInsideTrigger)
                triggeredDelayedEnter = false;
        } while (NeedsTicking);
    }

    /// <summary>
    /// Finds colliders that were switched off or moved out of the box while still in the set; the
    /// routine drops them without raising OnExit.
    /// </summary>
    private bool HasLeftUnreported(Collider other) =>
        !other.IsActiveAndEnabled || !other.Bounds.Overlaps(TriggerBounds);
}
