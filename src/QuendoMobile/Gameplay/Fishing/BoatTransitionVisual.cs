/*
 * Flies the boat's figures between shore and seats when FishingService asks by message, while the
 * real player and dog are inactive. A boarding copies the real ones' poses, jumps the figures to
 * their seats and leaves them sitting. A landing jumps them ashore, reactivates the real ones and
 * publishes the completion message on which FishingService gives control back. Jump does the
 * flying both ways, and each Figure holds its running tween and its delayed step, so that one Stop
 * ends both. A restored state sets the figures directly, without a jump.
 */
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Animation;
using Vornale.Engine.Animation.Constraints;
using Vornale.Engine.Tweening;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Fishing;

/// <summary>
/// The boat's own figures of Quendo and the dog: they jump from the shore into their seats and back, and sit there
/// while the real ones are hidden.
/// </summary>
public sealed class BoatTransitionVisual : Component
{
    /// <summary>
    /// Values for the jumping parameters of both animators; Land sets them back to 0 when a jump
    /// ends.
    /// </summary>
    private const int JumpingIn = 1;
    private const int JumpingOut = 2;
    private const int DogSitting = 4008;
    /// <summary>
    /// With a jumpDuration of 0.5 and time at normal speed, the character lands at 0.5 and the dog
    /// at about 0.7, so a landing with both ends on the dog's jump.
    /// </summary>
    private const float FollowerLag = 0.2f;
    private const float SettleDelay = 0.05f;

    [Authored]
    private Animator characterAnimator = null!;

    [Authored]
    private HashedName isJumpingParam;

    [Authored]
    private HashedName isSittingParam;

    /// <summary>
    /// Added as it is to the landing place, along the world's axes: it does not turn with the boat.
    /// </summary>
    [Authored]
    private Vector3 leaveBoatOffset;

    [Authored]
    private Transform inBoatPosition = null!;

    [Authored]
    private Animator? followerAnimator;

    [Authored]
    private HashedName isFollowerJumpingParam;

    [Authored]
    private HashedName isFollowerSittingParam;

    [Authored]
    private Vector3 followerLeaveBoatOffset;

    [Authored]
    private Transform? followerInBoatPosition;

    [Authored]
    private float jumpHeight = 2f;

    [Authored]
    private float jumpDuration = 0.5f;

    [Authored]
    private Curve jumpCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    private readonly Figure character = new();
    private readonly Figure follower = new();
    private BoatController? boatController;
    /// <summary>
    /// Jumps yet to end, 2 with the dog and 1 without. Only a landing acts on its reaching 0.
    /// </summary>
    private int jumpCompletionCounter;
    private bool hasFollowerLeavingBoat;
    private Vector3 finalCharacterPosition;
    private Vector3 finalFollowerPosition;

    public Transform PlayerSeat => inBoatPosition;
    public Transform? FollowerSeat => followerInBoatPosition;

    protected override void WhenCreated()
    {
        boatController = GetComponent<BoatController>();
        character.Take(characterAnimator, inBoatPosition);
        // Animator and seat are taken together or not at all, so a follower.Animator that is not
        // null also vouches for the seat.
        if (followerAnimator is { } dog && followerInBoatPosition is { } seat)
            follower.Take(dog, seat);
    }

    protected override void WhenStarted()
    {
        // The state may have been restored before this component listened, so it is read once here
        // and followed by message afterwards.
        ApplyBoatStateVisuals(FishingService.IsPlayerOnBoat, FishingService.IsFollowerOnBoat);
        this.Listen<OnBoatStateRestored>(restored =>
            ApplyBoatStateVisuals(restored.IsPlayerOnBoat, restored.IsFollowerOnBoat)
        );
        this.Listen<OnRequestTransitionToCharacterMessage>(OnLeaving);
        this.Listen<OnRequestTransitionToBoatMessage>(OnBoarding);
    }

    protected override void WhenDestroyed()
    {
        character.Stop();
        follower.Stop();
        Tweens.Kill(this);
    }

    private void ApplyBoatStateVisuals(bool isPlayerOnBoat, bool isFollowerOnBoat)
    {
        // A jump or delayed step still running would go on moving the figure after the restored
        // state is shown.
        character.Stop();
        follower.Stop();
        character.Show(isPlayerOnBoat);
        if (isPlayerOnBoat)
            character.Sit(isSittingParam, true);
        if (follower.Animator is null)
            return;

        follower.Show(isFollowerOnBoat);
        if (isFollowerOnBoat)
            follower.Animator.SetInt(isFollowerSittingParam, DogSitting);
    }

    private void OnBoarding(OnRequestTransitionToBoatMessage boarding)
    {
        if (boarding.Boat != boatController || PlayerFinder.PlayerTransform is not { } player)
            return;

        var dog = PlayerFinder.FollowerController is { IsFollowing: true } && follower.Animator is not null;
        jumpCompletionCounter = dog ? 2 : 1;
        // The figure takes the player's pose before he is hidden, so it appears exactly where he
        // stood.
        character.LeaveSeat(player, isJumpingParam, JumpingIn);
        player.SceneObject.SetActive(false);
        Jump(character, isJumpingParam, isLeavingBoat: false, inBoatPosition.Position, OnJumpToBoatComplete);

        if (!dog || PlayerFinder.FollowerTransform is not { } real)
            return;

        follower.LeaveSeat(real, isFollowerJumpingParam, JumpingIn);
        real.SceneObject.SetActive(false);
        // Until the lag is over the dog's figure waits at the real dog's pose; its jump reads its
        // start only then.
        follower.Pending = Tweens
            .After(
                FollowerLag,
                () =>
                    Jump(follower, isFollowerJumpingParam, false, follower.Seat!.Position, OnFollowerJumpToBoatComplete)
            )
            .Unscaled()
            .WithTarget(this);
    }

    private void OnJumpToBoatComplete()
    {
        character.Sit(isSittingParam, true);
        jumpCompletionCounter--;
    }

    private void OnFollowerJumpToBoatComplete()
    {
        follower.Animator?.SetInt(isFollowerSittingParam, DogSitting);
        jumpCompletionCounter--;
    }

    private void OnLeaving(OnRequestTransitionToCharacterMessage leaving)
    {
        if (leaving.Boat != boatController)
            return;

        // A landing may cut a boarding short: its jumps, and the dog's late start, are spent.
        character.Stop();
        follower.Stop();

        hasFollowerLeavingBoat = leaving.HasFollower && follower.Animator is not null;
        jumpCompletionCounter = hasFollowerLeavingBoat ? 2 : 1;
        // Both places are reckoned from the same point: a landing at (10, 0, 5) with an offset of
        // (1, 0, 0) ends at (11, 0, 5).
        finalCharacterPosition = leaving.CharacterPosition + leaveBoatOffset;
        finalFollowerPosition = leaving.CharacterPosition + followerLeaveBoatOffset;

        if (PlayerFinder.PlayerTransform is { } player)
        {
            // The real ones are moved ashore ahead of the figures, hidden, so their transforms
            // already give the final place during the jump.
            player.Position = finalCharacterPosition;
            player.SceneObject.SetActive(false);
        }
        if (hasFollowerLeavingBoat && PlayerFinder.FollowerTransform is { } dog)
        {
            dog.Position = finalFollowerPosition;
            dog.SceneObject.SetActive(false);
        }

        character.Sit(isSittingParam, false);
        // Starts from the seat even when a boarding was cut short in mid-air.
        character.LeaveSeat(inBoatPosition, isJumpingParam, JumpingOut);
        Jump(character, isJumpingParam, isLeavingBoat: true, finalCharacterPosition, OnOneLandingJumpDone);
        if (!hasFollowerLeavingBoat)
            return;

        follower.Animator!.SetInt(isFollowerSittingParam, 0);
        follower.LeaveSeat(follower.Seat!, isFollowerJumpingParam, JumpingOut);
        follower.Pending = Tweens
            .After(
                FollowerLag,
                () => Jump(follower, isFollowerJumpingParam, true, finalFollowerPosition, OnOneLandingJumpDone)
            )
            .Unscaled()
            .WithTarget(this);
    }

    /// <summary>
    /// Called once by each landing jump. With the dog aboard the first call takes the counter from
    /// 2 to 1 and returns, and the second reaches 0 and finishes the landing.
    /// </summary>
    private void OnOneLandingJumpDone()
    {
        // A landing is over once, however its jumps end.
        if (jumpCompletionCounter <= 0 || --jumpCompletionCounter > 0)
            return;

        PlayerFinder.PlayerTransform?.SceneObject.SetActive(true);
        if (hasFollowerLeavingBoat)
            PlayerFinder.FollowerTransform?.SceneObject.SetActive(true);

        // The real ones are turned the way the figures face at the end of their jumps.
        var (rotation, followerRotation) = (
            characterAnimator.Transform.Rotation,
            follower.Body?.Rotation ?? Quaternion.Identity
        );
        Messages.Publish<OnLeaveBoatVisualTransitionCompleteMessage>(message =>
        {
            (message.FinalPosition, message.FinalRotation) = (finalCharacterPosition, rotation);
            (message.FinalFollowerPosition, message.FinalFollowerRotation) = (finalFollowerPosition, followerRotation);
        });
        character.Show(false);
        follower.Show(false);
    }

    /// <summary>
    /// Needs a figure that has been filled by Take. The target fixes the end of a landing, but in a
    /// boarding gives only the direction of travel, since the goal is then the seat.
    /// </summary>
    private void Jump(Figure figure, HashedName jumpingParam, bool isLeavingBoat, Vector3 target, Action onComplete)
    {
        // Also clears the delayed step that may have started this very jump.
        figure.Stop();
        // Enabled constraints would compete with the tween for the body's pose.
        figure.HoldConstraints(false);
        var body = figure.Body!;
        var (start, startRotation) = (body.Position, body.Rotation);
        // Boarding keeps the seat itself, so that Goal reads its pose anew on each step and the
        // figure still meets a boat that moves.
        var seat = isLeavingBoat ? null : figure.Seat;
        var travel = (target - start).Flat();
        // A jump straight up or down has no horizontal direction to look along, so the figure
        // keeps its facing.
        var moving = travel.LengthSquared() > 0f ? Quaternion.LookAlong(travel.Normalized()) : startRotation;
        var endRotation = isLeavingBoat ? moving : seat!.Rotation;

        figure.Jump = Tweens.Value(0f, 1f, jumpDuration, Fly).WithTarget(this).OnCompleted(Land).OnStopped(PutOnGoal);

        void Fly(float progress)
        {
            var (goal, goalRotation) = Goal();
            // The curve lifts the figure above the straight line: a value of 0.5 with a jumpHeight
            // of 2 adds 1. Only the line is clamped, not the progress given to the curve.
            body.Position =
                Maths.Lerp(start, goal, Maths.Clamp01(progress))
                + Vector3.Up * jumpCurve.Evaluate(progress) * jumpHeight;
            body.Rotation = isLeavingBoat ? moving : Maths.Slerp(startRotation, goalRotation, progress);
        }

        void Land()
        {
            figure.Jump = null;
            // Takes away any lift the curve still has at its end.
            PutOnGoal();
            figure.Animator!.SetInt(jumpingParam, 0);
            if (!isLeavingBoat)
            {
                figure.ReturnHome();
                // The seat is read again after the delay, and the constraints are enabled only
                // once the figure is on it. Being Pending, this step is dropped if a landing
                // begins first.
                figure.Pending = Tweens
                    .After(
                        SettleDelay,
                        () =>
                        {
                            PutOnGoal();
                            figure.HoldConstraints(true);
                        }
                    )
                    .Unscaled()
                    .WithTarget(this);
            }
            onComplete();
        }

        void PutOnGoal() => (body.Position, body.Rotation) = Goal();

        (Vector3, Quaternion) Goal() => seat is { } place ? (place.Position, place.Rotation) : (target, endRotation);
    }

    /// <summary>One of the boat's figures, with its seat, where it belongs in the boat, and its running jump.</summary>
    private sealed class Figure
    {
        /// <summary>
        /// The parent at creation, to which ReturnHome gives the figure back after LeaveSeat has
        /// detached it.
        /// </summary>
        private Transform? home;
        /// <summary>
        /// Either constraint may be absent, and HoldConstraints then passes over it.
        /// </summary>
        private PositionConstraint? position;
        private RotationConstraint? rotation;

        public Animator? Animator { get; private set; }
        public Transform? Seat { get; private set; }
        public Transform? Body => Animator?.Transform;
        public Tween? Jump { get; set; }
        public Tween? Pending { get; set; }

        public void Take(Animator animator, Transform seat)
        {
            (Animator, Seat) = (animator, seat);
            home = animator.Transform.Parent;
            position = animator.SceneObject.GetComponent<PositionConstraint>();
            rotation = animator.SceneObject.GetComponent<RotationConstraint>();
        }

        public void Stop()
        {
            Pending?.Kill();
            Pending = null;
            Jump?.Kill();
            Jump = null;
        }

        public void Show(bool isShown) => Animator?.SceneObject.SetActive(isShown);

        public void Sit(HashedName param, bool isSitting) => Animator?.SetBool(param, isSitting);

        /// <summary>Stands the figure free at a pose, in mid-jump.</summary>
        public void LeaveSeat(Transform from, HashedName jumpingParam, int jumping)
        {
            if (Body is not { } body)
                return;

            body.SceneObject.SetActive(true);
            // Detached, the figure is no longer carried along by the boat while it flies.
            body.SetParent(null);
            (body.Position, body.Rotation) = (from.Position, from.Rotation);
            Animator!.SetInt(jumpingParam, jumping);
        }

        public void ReturnHome() => Body?.SetParent(home);

        public void HoldConstraints(bool isHeld)
        {
            position?.Enabled = isHeld;
            rotation?.Enabled = isHeld;
        }
    }
}
