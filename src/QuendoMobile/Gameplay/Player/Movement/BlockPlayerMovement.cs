/*
 * Gathers every reason for holding the player still in one lock tracker, each under its own id,
 * and passes the tracker's changes on to the agent. UI, dialogue, camera and cutscene messages
 * take or release their id through SetLock, while PlayerMoveToPoint locks the tracker directly. A
 * subclass can override OnMovementLockStateChanged to send the same locks to another agent, as
 * BlockBoatMovement does.
 */
using QuendoMobile.Core.Cameras;
using QuendoMobile.Gameplay.CutScene;
using QuendoMobile.Gameplay.DialogueSystem;
using QuendoMobile.Gameplay.Fishing;
using Vornale.Characters;
using Vornale.MessageSystem;
using Vornale.UI;
using Vornale.Utils;

namespace QuendoMobile.Gameplay.Player.Movement;

/// <summary>Holds the player still while a screen, a dialogue, a camera shot or a cutscene needs it.</summary>
public class BlockPlayerMovement : Component
{
    [Authored, UIState]
    private List<string> uiStatesThatBlockMovement = [];

    public StackedLockTracker MovementLockState { get; } = new();

    [Authored]
    protected NavMeshAgentController PlayerAgent { get; private set; } = null!;

    /// <summary>For whoever has just enabled the player's controller, which pays no heed to the locks.</summary>
    public void EnforceLocks()
    {
        // Only a held lock is applied again; with none held, the agent is left as it is.
        if (MovementLockState.IsLocked)
            OnMovementLockStateChanged(isLocked: true);
    }

    protected override void WhenStarted()
    {
        MovementLockState.OnLockStateChanged += OnMovementLockStateChanged;
        this.Listen<UIStatesChangedMessage>(OnUIStatesChanged);
        this.Listen<TogglePlayerMovementMessage>(message =>
            SetLock(PlayerMovementLockIds.Dialogue, message.BlockMovement)
        );
        LockBetween<SimpleFocusCameraTargetStartMessage, SimpleFocusCameraTargetEndMessage>(
            PlayerMovementLockIds.SimpleCameraFocus
        );
        LockBetween<LockPlayerMessage, UnLockPlayerMessage>(PlayerMovementLockIds.CutScene);
    }

    protected override void WhenDestroyed() => MovementLockState.OnLockStateChanged -= OnMovementLockStateChanged;

    protected virtual void OnMovementLockStateChanged(bool isLocked)
    {
        // A change that comes while the player is aboard is skipped and not kept for later. After
        // landing, the agent follows the locks again only at the next change or through
        // EnforceLocks.
        if (!FishingService.IsPlayerOnBoat)
            PlayerAgent.BlockMovement(isLocked);
    }

    private void LockBetween<TStart, TEnd>(string lockId)
        where TStart : BaseMessage
        where TEnd : BaseMessage
    {
        this.Listen<TStart>(() => SetLock(lockId, true));
        this.Listen<TEnd>(() => SetLock(lockId, false));
    }

    private void OnUIStatesChanged(UIStatesChangedMessage message)
    {
        // An empty list ignores the message and never touches the UI lock. Otherwise one listed
        // state in any layer holds it, and a message without layers releases it.
        if (uiStatesThatBlockMovement.Count > 0)
            SetLock(
                PlayerMovementLockIds.UI,
                message.ActiveStatesByLayer?.Values.Any(uiStatesThatBlockMovement.Contains) ?? false
            );
    }

    private void SetLock(string lockId, bool isHeld)
    {
        if (isHeld)
            MovementLockState.Lock(lockId);
        else
            MovementLockState.Unlock(lockId);
    }
}
