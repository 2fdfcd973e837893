/*
 * Stages the jump on and off a horse as a flight of a separate rider figure while the player's
 * controller is disabled. A request passes MayJump, BeginTransition announces it and takes control
 * away, ShowRiderAt places the figure, JumpToPosition flies it, and FinishMount or FinishDismount
 * hands control back before changing the horse's mounted state. The isTransitioning flag spans
 * this path, so overlapping requests are refused. After a dismount the horse turns back to the
 * rotation recorded at creation, and a timer varies its idle animation.
 */
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.Gameplay.Player.Visuals;
using Vornale.Engine.Animation;
using Vornale.Engine.Navigation;
using Vornale.Engine.Tweening;
using Vornale.MessageSystem;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Followers.Horses;

/// <summary>The horse while it stands and waits, and the stand-in for the player who jumps on and off it.</summary>
public sealed class HorseVisual : Component
{
    private const float StartUpSeconds = 0.1f;
    private const float LandingSearchRadius = 3f;
    private const int JumpingMountSide = 3;
    private const int LastIdleVariation = 16;

    [Authored]
    private SceneObject horseVisual = null!;

    [Authored]
    private Transform inHorsePosition = null!;

    [Authored]
    private Animator quendoAnimator = null!;

    [Authored]
    private HashedName quendoMountParam;

    [Authored]
    private HashedName quendoMountSideParam;

    [Authored]
    private QuendoHandIK? handIK;

    [Authored]
    private Transform? leftHorseHandPosition;

    [Authored]
    private Transform? rightHorseHandPosition;

    [Authored]
    private float jumpHeight = 2f;

    /// <summary>For a dismount over the horse's head: one within <see cref="jumpHigherAngle"/> of straight ahead.</summary>
    [Authored]
    private float jumpHigherHeight = 8f;

    [Authored]
    private float jumpHigherAngle = 30f;

    [Authored]
    private float jumpDuration = 0.5f;

    [Authored]
    private Curve jumpCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    [Authored]
    private Animator animator = null!;

    [Authored]
    private HashedName randomIdleParam;

    [Authored]
    private float changeIdleInterval = 8f;

    [Authored]
    private HashedName stateParam;

    [Authored]
    private HashedName horizontalParam;

    [Authored]
    private float returnRotationDuration = 0.5f;

    /// <summary>
    /// Where it steps to as it turns back. Without one it stays on the edge of the trigger, and its next rider can
    /// leave by the far side without dismounting.
    /// </summary>
    [Authored]
    private Transform? returnPoint;

    private Quaternion cachedHorseRotation;
    private float changeIdleTimer;
    private Tween? jump;
    private Tween? turnBack;
    private bool isTransitioning;
    private bool isInitialized;

    [Authored]
    public Horse Horse { get; private set; } = null!;

    private Transform Rider => quendoAnimator.Transform;

    public void TriggerMount()
    {
        // A missing player ends the call before anything has changed, so no transition is left
        // half begun.
        if (!MayJump(nameof(TriggerMount), !Horse.IsMounted) || PlayerFinder.PlayerTransform is not { } player)
            return;

        BeginTransition<OnHorseMountTransitionStartedMessage>();
        ShowRiderAt(player);
        handIK?.SetActive(true);
        JumpToPosition(() => (inHorsePosition.Position, inHorsePosition.Rotation), jumpHeight, FinishMount);
    }

    public void TriggerDismount(Transform? exitPoint)
    {
        if (!MayJump(nameof(TriggerDismount), Horse.IsMounted) || PlayerFinder.PlayerTransform is not { } player)
            return;

        BeginTransition<OnHorseDismountTransitionStartedMessage>();
        // Without an exit point the landing is sought around the saddle. If the navigation mesh
        // has no spot within 3 units, the exit position is used as it is.
        var exit = (exitPoint ?? inHorsePosition).Position;
        var landing = NavigationMesh.TryFindNearest(exit, LandingSearchRadius, out var ground, AreaMask.All)
            ? ground
            : exit;
        (Transform.Position, Transform.Rotation) = (player.Position, player.Rotation);
        // The waiting horse was hidden where the ride began, so it takes the player's present pose
        // before it appears; otherwise it would show up at the old place.
        horseVisual.SetActive(true);
        ShowRiderAt(inHorsePosition);
        handIK?.SetActive(false);

        // Height is left out, so that a landing above or below the saddle neither tilts the rider
        // nor distorts the angle test.
        var direction = (landing - inHorsePosition.Position).Flat().Normalized();
        // With the defaults, a landing 20 degrees off the horse's forward direction gets the
        // height of 8, while one at exactly 30 degrees or beyond gets 2.
        var height = Transform.Forward.AngleTo(direction) < jumpHigherAngle ? jumpHigherHeight : jumpHeight;
        JumpToPosition(() => (landing, Quaternion.LookAlong(direction)), height, FinishDismount);
    }

    protected override void WhenCreated()
    {
        Rider.SceneObject.SetActive(false);
        handIK?.SetTargets(leftHorseHandPosition, rightHorseHandPosition);
        VaryIdle();
        // Recorded before any ride has moved this transform; TurnBack returns to it after a
        // dismount.
        cachedHorseRotation = Transform.Rotation;
    }

    protected override void WhenStarted()
    {
        // Listening once lets only the first area message count, whatever its animal, so a later
        // walk into the cow area does not seat the player without a jump.
        this.ListenOnce<OnPlayerEnteredAnimalAreaMessage>(MountIfAmongCows);
        // Jump requests are refused until this fires, so a trigger touched right at the start
        // begins no transition. Unscaled time lets it run out even while the game's time is
        // stopped.
        Tweens.After(StartUpSeconds, () => isInitialized = true).Unscaled().WithTarget(this);
    }

    protected override void EachLateFrame()
    {
        changeIdleTimer += Time.Delta;
        if (changeIdleTimer >= changeIdleInterval)
            VaryIdle();
    }

    /// <summary>
    /// The jump and the start-up timer name this component as their target, which lets one call end
    /// them with it.
    /// </summary>
    protected override void WhenDestroyed() => Tweens.Kill(this);

    /// <summary>A game that starts inside the cow area starts in the saddle.</summary>
    private void MountIfAmongCows(OnPlayerEnteredAnimalAreaMessage firstArea)
    {
        if (firstArea.AnimalType != AnimalType.Cow || Horse.IsMounted)
            return;

        // No flight takes place here: the waiting horse is hidden and the mount happens at once,
        // without the message that a transition has started.
        horseVisual.SetActive(false);
        Horse.Mount();
    }

    private void VaryIdle()
    {
        changeIdleTimer = 0f;
        animator.SetInt(randomIdleParam, Rng.Range(0, LastIdleVariation + 1));
    }

    /// <summary>
    /// The caller passes in isDue whether the horse is in the right mounted state for its request.
    /// A refusal is logged with the values behind it and changes nothing.
    /// </summary>
    private bool MayJump(string request, bool isDue)
    {
        if (isInitialized && !isTransitioning && isDue)
            return true;

        this.LogWarning(
            $"[HorseVisual] {request} ignored — isInitialized={isInitialized} isTransitioning={isTransitioning} IsMounted={Horse.IsMounted}"
        );
        return false;
    }

    private void BeginTransition<TStarted>()
        where TStarted : BaseMessage, new()
    {
        // Set before the message goes out, so a listener that asks for another jump in response is
        // refused.
        isTransitioning = true;
        Messages.Publish<TStarted>();
        PlayerFinder.PlayerController?.DisableController();
    }

    private void ShowRiderAt(Transform start)
    {
        // Without a parent, the figure is not carried along by the horse between the steps of the
        // flight.
        Rider.SetParent(null);
        (Rider.Position, Rider.Rotation) = (start.Position, start.Rotation);
        Rider.SceneObject.SetActive(true);

        // The rider is kept in sight in his place, and would fade for the hidden player behind it.
        PlayerFinder.PlayerSight?.Enabled = false;
        // The side is set before the trigger that starts the animation, and Land puts it back to
        // 0.
        quendoAnimator.SetInt(quendoMountSideParam, JumpingMountSide);
        quendoAnimator.SetTrigger(quendoMountParam);
    }

    /// <param name="target">Asked at every step, since the saddle moves with the horse.</param>
    private void JumpToPosition(Func<(Vector3, Quaternion)> target, float height, Action done)
    {
        // An earlier flight is ended before the start pose is read, since stopping it may still
        // move the rider onto its old target.
        jump?.Kill();
        var (start, startRotation) = (Rider.Position, Rider.Rotation);
        // Progress runs from 0 to 1. Completion goes through Land and its callback, while a stop
        // just places the rider.
        jump = Tweens.Value(0f, 1f, jumpDuration, Fly).WithTarget(this).OnCompleted(Land).OnStopped(PutOnTarget);

        void Fly(float progress)
        {
            var (end, endRotation) = target();
            // The curve adds height to the straight line from start to target: with a height of 2
            // and a curve value of 0.5, the rider is 1 unit above that line.
            Rider.Position = Maths.Lerp(start, end, progress) + Vector3.Up * jumpCurve.Evaluate(progress) * height;
            Rider.Rotation = Maths.Slerp(startRotation, endRotation, progress);
        }

        void Land()
        {
            // The exact pose is set once more, because the curve need not have come back to zero
            // at the last step.
            PutOnTarget();
            quendoAnimator.SetInt(quendoMountSideParam, 0);
            done();
        }

        void PutOnTarget() => (Rider.Position, Rider.Rotation) = target();
    }

    private void FinishMount()
    {
        // A rider who comes straight back may find the horse still turning.
        turnBack?.Kill(complete: true);
        horseVisual.SetActive(false);
        // The player takes the horse's own pose, not that of the saddle where the figure landed.
        // This is why a turn still running has to be completed first.
        HandBackToPlayerAt(Transform);
        Horse.Mount();
    }

    private void FinishDismount()
    {
        // The figure still holds the landing pose, so the player appears where it came down.
        // Control returns before the dismount, and code that reacts to that finds the player in
        // place.
        HandBackToPlayerAt(Rider);
        Horse.Dismount();
        TurnBack();
    }

    private void HandBackToPlayerAt(Transform place)
    {
        isTransitioning = false;
        Rider.SceneObject.SetActive(false);
        PlayerFinder.PlayerSight?.Enabled = true;
        PlayerFinder.PlayerController?.EnableController();
        // Warping the agent keeps its navigation and its position in agreement; the rotation alone
        // is written directly to the transform.
        PlayerFinder.PlayerController?.Agent?.Warp(place.Position);
        PlayerFinder.PlayerTransform?.Rotation = place.Rotation;

        // A screen may have been opened during the jump.
        PlayerFinder.BlockMovement?.EnforceLocks();
    }

    private void TurnBack()
    {
        turnBack?.Kill();
        Lean(0f);
        animator.SetInt(stateParam, 1);
        // The shorter way round decides the side: turning from 350 to 10 degrees is +20 and gives
        // 1, and from 10 to 350 is -20 and gives -1.
        var side = Maths.DeltaAngle(Transform.Angles.Y, cachedHorseRotation.ToAngles().Y) >= 0f ? 1f : -1f;
        // The lean grows to its full value in the first half and fades in the second, 0.25 seconds
        // each by default, so the horse stands straight as the turn ends.
        var half = returnRotationDuration / 2f;
        turnBack = Tweens
            .Sequence(this)
            .Append(Transform.TweenRotation(cachedHorseRotation, returnRotationDuration).WithEase(Ease.SineInOut))
            .Join(
                Transform
                    .TweenPosition((returnPoint ?? Transform).Position, returnRotationDuration)
                    .WithEase(Ease.SineInOut)
            )
            .Join(Tweens.Value(0f, side, half, Lean))
            .Insert(half, Tweens.Value(side, 0f, half, Lean))
            .OnCompleted(() => animator.SetInt(stateParam, 0));
    }

    private void Lean(float turn) => animator.SetFloat(horizontalParam, turn);
}
