/*
 * Carries one reward from its source to the ground, then to a target and into the player's
 * inventory. Initialize must come first; the pop-out then runs once, from there or from
 * WhenStarted. With a target component beside it, the flight follows on a timer; otherwise the
 * reward lies there until MoveToTarget or CollectImmediately is called. Both the flight and
 * CollectImmediately end in HandOver, which pays at most once.
 */
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Rendering.Quads;
using Vornale.Engine.Tweening;
using Vornale.InventorySystem.Items;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Harvesting.Drops;

/// <summary>
/// Makes an item's look a drop: it pops out, bounces, flies to its target and joins the player's inventory. It does
/// nothing until it is initialized, so the same template can show the item elsewhere.
/// </summary>
public sealed class DroppedRewardMover : Component
{
    private const float GrowShareOfArc = 0.8f;

    [Authored]
    private Vector3 initialScale = Vector3.Zero;

    [Authored]
    private Vector3 targetScale = Vector3.One;

    [Authored]
    private float arcDuration = 0.5f;

    [Authored]
    private float arcHeight = 1.5f;

    [Authored]
    private Curve arcCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    [Authored]
    private Curve arcHeightCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    [Authored]
    private Ease arcEase = Ease.QuadOut;

    [Authored]
    private float bounceHeight = 0.3f;

    [Authored]
    private float bounceUpDuration = 0.12f;

    [Authored]
    private float bounceDownDuration = 0.1f;

    [Authored]
    private Vector2 delayToStartMove = new(0.4f, 0.6f);

    [Authored]
    private Vector2 moveDuration = new(0.8f, 1.2f);

    [Authored]
    private Curve moveCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>The share of the flight after which it rises to <see cref="yTargetOffset"/> above the target.</summary>
    [Authored]
    private float yChangePercent = 0.8f;

    [Authored]
    private float yTargetOffset = 0.5f;

    [Authored]
    private float scaleDownStartPercent = 0.95f;

    private DroppedRewardSetTargetBase? moverTarget;
    private Tween? movementSequence;
    private Item? rewardItem;
    private long rewardAmount;
    private Vector3 spawnSourcePosition;
    private Vector3 groundPosition;
    private bool hasPoppedOut;

    [Authored]
    public SpriteRenderer? RewardIconRenderer { get; private set; }

    public bool IsInitialized { get; private set; }

    private bool IsHandedOver => SceneObject.IsDoomed;

    /// <summary>Call it with the reward standing where it is to land.</summary>
    public void Initialize(Item? item, long amount, Vector3 sourcePosition)
    {
        (rewardItem, rewardAmount, spawnSourcePosition) = (item, amount, sourcePosition);
        // The landing point must be read before the next line moves the object to its source, or
        // the reward would land where it started.
        groundPosition = Transform.Position;
        Transform.Position = sourcePosition;
        IsInitialized = true;
        // A disabled mover does not pop out here, and hasPoppedOut stays false, so WhenStarted can
        // still do it.
        if (Enabled)
            PopOutOnce();
    }

    public void MoveToTarget()
    {
        if (!IsInitialized)
        {
            this.LogWarning("Attempted to move reward before initialization");
            return;
        }
        // A repeated call during the delay or the flight is ignored, so it cannot restart the
        // flight with new random times.
        if (movementSequence is not null || IsHandedOver)
            return;

        // Without a target component the player is the target, so a caller can still fetch a
        // reward that would otherwise stay on the ground.
        if ((moverTarget is null ? PlayerFinder.PlayerTransform : moverTarget.GetTargetTransform()) is { } target)
            FlyTo(target);
        else
        {
            this.LogWarning("Target transform not found, destroying reward");
            SceneObject.Destroy();
        }
    }

    public void CollectImmediately()
    {
        if (!IsInitialized)
        {
            this.LogWarning("Attempted to collect reward before initialization");
            return;
        }

        Tweens.Kill(Transform);
        HandOver(" (instant)");
    }

    protected override void WhenCreated() => moverTarget = GetComponent<DroppedRewardSetTargetBase>();

    protected override void WhenStarted() => PopOutOnce();

    protected override void WhenDestroyed() => movementSequence?.Kill();

    private void PopOutOnce()
    {
        if (!IsInitialized || hasPoppedOut)
            return;

        hasPoppedOut = true;
        Transform.LocalScale = initialScale;
        // Growing runs alongside the arc and ends first: by default after 0.5 * 0.8 = 0.4 seconds
        // of a 0.5 second arc. The two bounce moves follow one after the other.
        Tweens
            .Sequence(Transform)
            .Append(Tweens.Value(0f, 1f, arcDuration, ShowArc).WithEase(arcEase))
            .Join(Transform.TweenScale(targetScale, arcDuration * GrowShareOfArc).WithEase(Ease.BackOut))
            .Append(
                Transform
                    .TweenPosition(groundPosition + Vector3.Up * bounceHeight, bounceUpDuration)
                    .WithEase(Ease.QuadOut)
            )
            .Append(Transform.TweenPosition(groundPosition, bounceDownDuration).WithEase(Ease.QuadIn));
        // By default this fires after 0.5 + 0.12 + 0.1 = 0.72 seconds. The timer is tied to this
        // component, not to the Transform, so killing the Transform's tweens does not cover it;
        // MoveToTarget turns it away if the reward is already handed over.
        if (moverTarget is not null)
            Tweens.After(arcDuration + bounceUpDuration + bounceDownDuration, MoveToTarget).Unscaled().WithTarget(this);
    }

    private void ShowArc(float progress) =>
        Transform.Position =
            Maths.Lerp(spawnSourcePosition, groundPosition, arcCurve.Evaluate(progress))
            + Vector3.Up * (arcHeightCurve.Evaluate(progress) * arcHeight);

    private void FlyTo(Transform target)
    {
        var delay = Rng.Range(delayToStartMove.X, delayToStartMove.Y);
        var duration = Rng.Range(moveDuration.X, moveDuration.Y);
        var start = Transform.Position;
        // Cuts short a pop-out that is still running, which would fight the flight over the
        // position. It must precede the new sequence, which has the same target.
        Tweens.Kill(Transform);
        movementSequence = Tweens
            .Sequence(Transform)
            .AppendInterval(delay)
            .AppendCallback(() => start = Transform.Position)
            .Append(Tweens.Value(0f, 1f, duration, time => ShowFlight(start, target, moveCurve.Evaluate(time))))
            .OnCompleted(() => HandOver(""));
    }

    private void ShowFlight(Vector3 start, Transform target, float progress)
    {
        // If the target goes away, the reward stops where it is, but the sequence still runs out
        // and hands it over.
        if (!target.IsAlive)
            return;

        // By default the rise is 0 up to a progress of 0.8, 0.25 at 0.9 and 0.5 at 1. The target's
        // position is read at each step, so a moving target is followed.
        var rise = Maths.InverseLerp(yChangePercent, 1f, progress) * yTargetOffset;
        Transform.Position = Maths.Lerp(start, target.Position + Vector3.Up * rise, progress);
        // By default the scale falls from 1 at a progress of 0.95 through 0.5 at 0.975 to 0 at the
        // end.
        if (progress > scaleDownStartPercent)
            Transform.LocalScale = new Vector3(1f - Maths.InverseLerp(scaleDownStartPercent, 1f, progress));
    }

    private void HandOver(string manner)
    {
        if (IsHandedOver)
            return;

        // Doomed first, in case a listener of the inventory asks for the reward again.
        SceneObject.Destroy();
        if (rewardItem is null || rewardAmount <= 0 || PlayerFinder.PlayerInventory is not { } inventory)
            return;

        inventory.Add(rewardItem, rewardAmount);
        this.LogVerbose($"Added {rewardAmount}x {rewardItem.Alias} to player inventory{manner}");
    }
}
