/*
 * Turns messages about input, harvesting, inventory, animals and travel into animator parameters
 * and visible tools. WhenStarted subscribes the handlers, which change the gait, the swings or the
 * tool slots. ShowState derives the state parameter from the swings and the gait, so it has to run
 * after either of them changes. EachFrame animates the gait and polls the movement locks, which is
 * how a vanished walk target or a released lock is noticed. Tool models are loaded without being
 * awaited, so a swing can begin before the better model is in his hand.
 */
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Animals.Carrying;
using QuendoMobile.Gameplay.CutScene;
using QuendoMobile.Gameplay.FastTravel;
using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.Gameplay.Player.Movement;
using Vornale.Characters;
using Vornale.Engine.Animation;
using Vornale.Engine.Tweening;
using Vornale.InputSystem;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;
using Vornale.Utils;

namespace QuendoMobile.Gameplay.Player.Visuals;

/// <summary>Acts out on Quendo's figure what the player does: walking, harvesting, carrying, travelling and cheering.</summary>
public sealed class QuendoVisual : Component
{
    private const int AccordionWeaponType = 107;
    private const float AccordionRaiseSeconds = 0.1f;
    private const float AccordionEncoreSeconds = 2f;

    [Authored]
    private NavMeshAgentController? playerAgent;

    [Authored]
    private Harvester? harvester;

    [Authored]
    private Animator animator = null!;

    [Authored]
    private Gait gait = new();

    [Authored]
    private HashedName weaponHitStartParam;

    [Authored]
    private HashedName weaponActionParam;

    [Authored]
    private HashedName weaponTypeParam;

    [Authored]
    private HashedName celebrationStart;

    [Authored]
    private HashedName celebrationEnd;

    [Authored]
    private HashedName stateParam;

    [Authored]
    private QuendoHandIK? handIK;

    [Authored]
    private Transform? leftHandPosition;

    [Authored]
    private Transform? rightHandPosition;

    [Authored]
    private List<ToolVisualObject> toolObjects = [];

    /// <summary>
    /// Outlives the harvest: it decides which new item changes the model at once, and which tool
    /// returns after the basket.
    /// </summary>
    private ToolType lastActiveTool = ToolType.None;
    private bool isHarvestOnHold;

    /// <summary>The values of the animator's state parameter.</summary>
    private enum State
    {
        Idle = 0,
        Moving = 1,
        HarvestingByHand = 21,
    }

    /// <summary>The values of the animator's action parameter that are not swings.</summary>
    private enum Pose
    {
        LowerAccordion = -1,
        RaiseAccordion = 1,
        PlayAccordion = 4,
        CarryOne = 2000,
        CarrySeveral = 2001,
        PutDown = 2002,
    }

    /// <summary>
    /// Null while there is no tracker, which the checks below treat as not locked.
    /// </summary>
    private static StackedLockTracker? Locks => PlayerFinder.BlockMovement?.MovementLockState;

    /// <summary>
    /// Built on first use, since an initializer could not read the authored list.
    /// </summary>
    private ToolSlots Tools => field ??= new(toolObjects);

    private HarvestSwings Swings => field ??= new(animator, weaponHitStartParam, weaponTypeParam, weaponActionParam);

    protected override void WhenStarted()
    {
        ShowState();
        this.Listen<InputMovedMessage>(OnInputMoved);
        this.Listen<InputEndedMessage>(OnInputEnded);
        this.Listen<OnPlayerGoesToPointMessage>(() => SetMovingToPoint(true));
        this.Listen<OnPlayerReachesPointMessage>(() => SetMovingToPoint(false));
        this.Listen<OnHarvestStartedMessage>(OnHarvestStarted);
        this.Listen<OnHarvestStoppedMessage>(OnHarvestStopped);
        this.Listen<OnHarvestHitAnimationEndMessage>(OnSwingEnded);
        this.Listen<OnAnyInventoryItemAddedMessage>(OnItemAdded);
        this.Listen<OnAnimalStackReceivedAnimalMessage>(OnAnimalPickedUp);
        this.Listen<OnAnimalStackEmptyMessage>(OnLastAnimalPutDown);
        this.Listen<OnFastTravelRequested>(PlayAccordion);
        this.Listen<OnShowCelebrationItemsMessage>(StartCelebrating);
        this.Listen<OnAllCelebrationItemsWereShownMessage>(() => animator.SetTrigger(celebrationEnd));
        this.Listen<OnHidePlayerMessage>(() => SceneObject.SetActive(false));
        this.Listen<OnShowPlayerMessage>(() => SceneObject.SetActive(true));
        // Has to come before the first EnableTool, which may change the scales that are recorded
        // here.
        Tools.RecordScalesAndHide();
        handIK?.SetTargets(leftHandPosition, rightHandPosition);
    }

    /// <summary>
    /// Without a lock tracker the comparison is null == false, which is false, so a walk is cut
    /// short only when a tracker exists and no longer holds the lock.
    /// </summary>
    protected override void EachFrame()
    {
        // A walk whose target has vanished ends without an arrival.
        if (gait.IsMovingToPoint && Locks?.HasLock(PlayerMovementLockIds.MoveToPoint) == false)
            SetMovingToPoint(false);
        gait.Animate(animator, playerAgent);
        ResumeHarvestAfterLock();
    }

    private void OnInputMoved(InputMovedMessage input)
    {
        // A missing agent counts as blocked, just like a disabled one.
        if (gait.FollowInput(input, isBlocked: playerAgent is not { Enabled: true }))
            ShowState();
    }

    private void OnInputEnded()
    {
        gait.EndInput();
        ShowState();
    }

    private void SetMovingToPoint(bool isWalking)
    {
        gait.SetMovingToPoint(isWalking);
        ShowState();
    }

    private void ShowState()
    {
        // Picking comes first: its clip deals the hits, and would stop for good if the stick could change the state.
        var state =
            Swings.IsByHand ? State.HarvestingByHand
            : gait.IsMoving ? State.Moving
            : State.Idle;
        animator.SetInt(stateParam, (int)state);
    }

    /// <summary>
    /// A start that comes during a lock is dropped here. If the lock is not a dialogue,
    /// ResumeHarvestAfterLock takes the work up afterwards, provided the harvester is still at it.
    /// </summary>
    private void OnHarvestStarted(OnHarvestStartedMessage message)
    {
        if (Locks is not { IsLocked: true } && message.Harvester == harvester && !Swings.IsHarvesting)
            StartHarvesting(message.ToolUsed);
    }

    /// <summary>
    /// A lock ends the chain of swings, which would leave him idle at a half-felled tree. Only work that he had not
    /// begun before a conversation is not taken up.
    /// </summary>
    private void ResumeHarvestAfterLock()
    {
        if (Locks is { IsLocked: true } locks)
        {
            // Rewritten on every locked frame, so the last one decides. With no swings under way,
            // a dialogue lock gives false and any other lock gives true.
            isHarvestOnHold = Swings.IsHarvesting || !locks.HasLock(PlayerMovementLockIds.Dialogue);
            return;
        }

        if (isHarvestOnHold && harvester is { IsHarvesting: true })
            StartHarvesting(harvester.GetToolForTarget(harvester.ActiveTargets[0]));
        // Cleared on the first unlocked frame, whether or not work resumed, so one lock restarts
        // the swings at most once.
        isHarvestOnHold = false;
    }

    private void StartHarvesting(Tool? tool)
    {
        // Remembered even if the tool has no slot. In that case, or with bare hands, slot stays
        // null and None is passed to EnableTool.
        lastActiveTool = tool?.ToolType ?? ToolType.None;
        ToolVisualObject? slot = null;
        if (tool is not null)
        {
            Tools.SpawnCorrectToolVisual(tool).Forget(this);
            slot = Tools.Find(tool.ToolType);
        }
        Tools.EnableTool(slot?.ToolType ?? ToolType.None);
        Swings.Start(slot);
        // Comes after Swings.Start, because ShowState reads Swings.IsByHand.
        ShowState();
    }

    private void OnSwingEnded(OnHarvestHitAnimationEndMessage message)
    {
        if (message.Harvester == harvester)
            Swings.Swing();
    }

    private void OnHarvestStopped(OnHarvestStoppedMessage message)
    {
        // A stop is ignored while the harvester still reports that it is harvesting, so the swings
        // go on.
        if (message.Harvester != harvester || harvester is { IsHarvesting: true })
            return;

        Swings.Stop();
        ShowState();
    }

    /// <summary>
    /// Only the tool last used is swapped at once. Another tool gets its better model when
    /// StartHarvesting next uses it.
    /// </summary>
    private void OnItemAdded(OnAnyInventoryItemAddedMessage message)
    {
        if (
            message.Item is Tool tool
            && tool.ToolType == lastActiveTool
            && message.Inventory == PlayerFinder.PlayerInventory
        )
            Tools.SpawnCorrectToolVisual(tool).Forget(this);
    }

    private void OnAnimalPickedUp(OnAnimalStackReceivedAnimalMessage message)
    {
        if (message.Animal?.AnimalType != AnimalType.Chicken)
            return;

        Tools.EnableTool(ToolType.Basket);
        // A missing stack makes the comparison false, so it shows the pose for one animal.
        Strike(message.Stack?.CurrentStackCount > 1 ? Pose.CarrySeveral : Pose.CarryOne);
    }

    private void OnLastAnimalPutDown(OnAnimalStackEmptyMessage message)
    {
        if (message.Animal?.AnimalType != AnimalType.Chicken)
            return;

        // The basket was never stored in lastActiveTool, so this brings back the tool from before
        // the animals.
        Tools.EnableTool(lastActiveTool);
        Strike(Pose.PutDown);
    }

    /// <summary>
    /// The raising pose starts at once and playing follows after 0.1 seconds. Putting away is timed
    /// from the request as well, not from the playing: with a teleport delay of 3 seconds it comes
    /// at 3 + 2 = 5 seconds.
    /// </summary>
    private void PlayAccordion(OnFastTravelRequested travel)
    {
        animator.SetInt(weaponTypeParam, AccordionWeaponType);
        Strike(Pose.RaiseAccordion);
        Tools.EnableTool(ToolType.Accordion);
        handIK?.SetActive(true);
        PlayerFinder.PlayerController?.LookToCamera();
        Tweens.After(AccordionRaiseSeconds, () => Strike(Pose.PlayAccordion)).WithTarget(this);
        Tweens.After(travel.DelayToTeleport + AccordionEncoreSeconds, PutAccordionAway).WithTarget(this);
    }

    private void PutAccordionAway()
    {
        Strike(Pose.LowerAccordion);
        handIK?.SetActive(false);
        Tools.EnableTool(ToolType.None);
    }

    private void StartCelebrating()
    {
        if (PlayerFinder.CelebrationItemsList is { HasItems: true })
            animator.SetTrigger(celebrationStart);
    }

    private void Strike(Pose pose) => animator.SetInt(weaponActionParam, (int)pose);
}
