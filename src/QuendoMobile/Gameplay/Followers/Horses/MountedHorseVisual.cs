/*
 * Drives the animators of the ridden horse and its rider. In each frame while mounted, the agent's
 * velocity and heading feed the gait; messages about the movement state and about cows set the
 * seat, the lasso and the hand IK. Apply keeps isMounted in step with the player's movement state.
 * The cow handlers share animalsOnArea, and the lasso is put away when LetGo finds that list
 * empty.
 */
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.Gameplay.Player.Visuals;
using Vornale.Characters;
using Vornale.Engine.Animation;
using Vornale.MessageSystem;
using Vornale.StateMachines;
using Vornale.Utils.Collections;

namespace QuendoMobile.Gameplay.Followers.Horses;

/// <summary>Moves the ridden horse's legs with the player's agent, and the rider's lasso hand with the cows nearby.</summary>
public sealed class MountedHorseVisual : LocomotionVisual
{
    /// <summary>
    /// Compared with a squared length, so 0.01 stands for a speed of 0.1.
    /// </summary>
    private const float LeastSquaredSpeed = 0.01f;

    [Authored]
    private NavMeshAgentController playerAgent = null!;

    [Authored]
    private float animationSmoothTime = 0.15f;

    [Authored]
    private float verticalDecaySmoothTime = 0.15f;

    [Authored]
    private Animator quendoAnimator = null!;

    [Authored]
    private HashedName quendoMountParam;

    [Authored]
    private HashedName quendoStateParam;

    [Authored]
    private SceneObject? quendoLassoOnHand;

    [Authored]
    private HashedName quendoLassoParam;

    [Authored, FsmStatePicker(nameof(CowController))]
    private string cowCrowdState = "";

    [Authored]
    private QuendoHandIK? handIK;

    [Authored]
    private Transform? leftHorseHandPosition;

    [Authored]
    private Transform? rightHorseHandPosition;

    /// <summary>
    /// Holds cows that were not in the crowd state when they came near, each once; it decides when
    /// LetGo may put the lasso away.
    /// </summary>
    private readonly List<AnimalEntity> animalsOnArea = [];
    private bool isMounted;

    /// <summary>The values of the rider's lasso parameter.</summary>
    private enum Lasso
    {
        None = 0,
        InHand = 5000,
        Thrown = 5001,
    }

    [Authored]
    public FsmController? CowController { get; private set; }

    public Transform? LeftHandIKTarget => leftHorseHandPosition;

    /// <summary>Also where the ropes of led cows are held.</summary>
    public Transform? RightHandIKTarget => rightHorseHandPosition;

    protected override void WhenCreated()
    {
        handIK?.SetTargets(leftHorseHandPosition, rightHorseHandPosition);
        quendoLassoOnHand?.SetActive(false);
    }

    protected override void WhenEnabled()
    {
        // Catches up on a mount that Apply did not show because this object was inactive.
        if (isMounted)
            ShowSeat();
    }

    protected override void WhenStarted()
    {
        // The player may have changed state before the listener below exists, so the present state
        // is applied first.
        if (PlayerFinder.PlayerController is { } player)
            Apply(player.CurrentMovementState);
        this.Listen<OnPlayerMovementStateChangedMessage>(change => Apply(change.NextState));
        ListenForCows<OnAnimalEnteredPlayerArea>(ReadyLasso);
        ListenForCows<OnAnimalExitedPlayerArea>(LetGo);
        this.Listen<OnAnimalStateChangedMessage>(OnAnimalStateChanged);
        ListenForCows<OnCowLassoThrownMessage>(ThrowLasso);
        ListenForCows<OnCowLassoReachedMessage>(TakeUpReins);
    }

    protected override void EachFrame()
    {
        if (!isMounted)
            return;

        var agent = playerAgent.Agent;
        var isMoving = agent.Velocity.LengthSquared() > LeastSquaredSpeed;
        // The forward part of the velocity as a share of the agent's speed: 2 forward at a speed
        // of 4 gives 0.5, and moving backwards gives a negative share. A speed of zero gives 0
        // instead of a division by zero.
        var share = agent.Speed > 0f ? agent.Transform.ToLocalDirection(agent.Velocity).Z / agent.Speed : 0f;
        ShowMoving(isMoving);
        Blend(share, agent.Transform.Angles.Y, isMoving ? animationSmoothTime : verticalDecaySmoothTime);
    }

    private void Apply(PlayerController.MovementState state)
    {
        isMounted = state == PlayerController.MovementState.OnHorse;
        if (!isMounted)
        {
            ResetForward();
            quendoAnimator.SetInt(quendoLassoParam, (int)Lasso.None);
        }
        // A dismount is written even while this object is inactive, but a mount then waits for
        // WhenEnabled.
        if (!isMounted || SceneObject.IsActiveInHierarchy)
            ShowSeat();
    }

    private void ShowSeat()
    {
        ResetTurn();
        quendoAnimator.SetBool(quendoMountParam, isMounted);
        quendoAnimator.SetInt(quendoStateParam, 0);
        handIK?.SetActive(isMounted);
    }

    private void ListenForCows<T>(Action<AnimalEntity> handler)
        where T : BaseAnimalMessage =>
        this.Listen<T>(message =>
        {
            // Messages without an animal, or about another species, do not reach the handler.
            if (message.Animal is { AnimalType: AnimalType.Cow } cow)
                handler(cow);
        });

    private void OnAnimalStateChanged(OnAnimalStateChangedMessage change)
    {
        // A change into the crowd state leaves the list alone. A listed cow that takes any other
        // state is dropped, and the lasso goes with the last one.
        if (change.Animal is { } animal && change.NewState?.Name != cowCrowdState && animalsOnArea.Contains(animal))
            LetGo(animal);
    }

    private void ReadyLasso(AnimalEntity cow)
    {
        Show(Lasso.InHand);
        // A cow already in the crowd state brings the lasso out too but is not listed, so it does
        // not keep the lasso out once another cow leaves.
        if (cow.CurrentStateName != cowCrowdState)
            animalsOnArea.AddIfNew(cow);
    }

    private void LetGo(AnimalEntity cow)
    {
        animalsOnArea.Remove(cow);
        if (animalsOnArea.Count == 0)
            Show(Lasso.None);
    }

    private void ThrowLasso(AnimalEntity cow)
    {
        // Removed directly and not through LetGo, which would put the lasso away in mid-throw if
        // this was the last cow.
        animalsOnArea.Remove(cow);
        Show(Lasso.Thrown);
    }

    private void TakeUpReins(AnimalEntity cow)
    {
        animalsOnArea.Remove(cow);
        // Gives the right hand its IK target again, which Show had switched off for the throw.
        handIK?.ToggleRightHandIK(true);
    }

    private void Show(Lasso lasso)
    {
        // The right hand follows its IK target only without a lasso; otherwise the arm is left to
        // the animation.
        handIK?.ToggleRightHandIK(lasso == Lasso.None);
        quendoLassoOnHand?.SetActive(lasso == Lasso.InHand);
        quendoAnimator.SetInt(quendoLassoParam, (int)lasso);
    }
}
