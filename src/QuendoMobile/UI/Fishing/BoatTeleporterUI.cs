using QuendoMobile.Gameplay.CutScene;
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.UI.Interactions;
using Vornale.Engine.Animation;
using Vornale.Engine.Tweening;
using Vornale.GameEvents;
using Vornale.MessageSystem;

namespace QuendoMobile.UI.Fishing;

/// <summary>
/// The balloon of a shore's bell: while the boat is elsewhere it offers to call it, and pressed, it walks Quendo to the
/// bell, rings it, and brings the boat to the mooring.
/// </summary>
public sealed class BoatTeleporterUI : Component
{
    [Authored]
    private BoatTeleporter boatTeleporter = null!;

    [Authored]
    private InteractionBalloonUI interactionBalloonUI = null!;

    /// <summary>Of the figure that rings the bell.</summary>
    [Authored]
    private Animator? animator;

    [Authored]
    private HashedName bellAnimationHash;

    /// <summary>For the last steps up to the bell, and before it swings.</summary>
    [Authored]
    private float delayToBellAnimation;

    /// <summary>From the first swing of the bell to the boat's coming.</summary>
    [Authored]
    private float delayToTeleport;

    /// <summary>The figure that rings the bell; where it stands is where Quendo walks to.</summary>
    [Authored]
    private SceneObject playerSceneObject = null!;

    /// <summary>Calls through the bell, or else at once.</summary>
    [Authored]
    private bool showBellAnimation = true;

    private bool isGoingToBellAnimation;
    private bool hasTeleported;
    private bool wasBoatInPosition;

    [GameEvent]
    public event Action? OnCallABoat;

    public bool IsCalling => isGoingToBellAnimation;

    public bool IsRinging => playerSceneObject.IsActive;

    public void OnBalloonButtonPressed()
    {
        if (FishingService.IsPlayerOnBoat)
            return;

        interactionBalloonUI.HideBalloon();
        if (!showBellAnimation)
        {
            boatTeleporter.TeleportBoat();
            hasTeleported = true;
            OnCallABoat?.Invoke();
            return;
        }

        if (isGoingToBellAnimation)
            return;

        isGoingToBellAnimation = true;
        var bell = playerSceneObject.Transform;
        Messages.Publish<OnPlayerGoesToPointMessage>(message => message.TargetPoint = bell);
        Messages.Publish<HideUICutSceneMessage>();
        Messages.Publish<LockPlayerMessage>();
    }

    protected override void WhenCreated()
    {
        interactionBalloonUI.SetButtonCallback(OnBalloonButtonPressed);
        interactionBalloonUI.SetUseCharacterTransform(false);
    }

    protected override void WhenStarted() => this.Listen<OnPlayerReachesPointMessage>(OnPlayReachBell);

    protected override void EachFrame()
    {
        var isBoatInPosition = boatTeleporter.IsBoatInPosition;
        if (!isBoatInPosition && wasBoatInPosition)
            hasTeleported = false;

        // Aboard, the boat is already with him: a bell sailed past has nothing to offer.
        if (isBoatInPosition || hasTeleported || isGoingToBellAnimation || FishingService.IsPlayerOnBoat)
            interactionBalloonUI.HideBalloon();
        else
            interactionBalloonUI.ShowBalloon();
        wasBoatInPosition = isBoatInPosition;
    }

    protected override void WhenDestroyed() => Tweens.Kill(this);

    private void OnPlayReachBell(OnPlayerReachesPointMessage message)
    {
        var bell = playerSceneObject.Transform;
        if (message.TargetPoint != bell)
            return;

        if (PlayerFinder.PlayerTransform is { IsAlive: true } player)
        {
            player.TweenPosition(bell.Position, delayToBellAnimation).WithTarget(this);
            player.TweenRotation(bell.Rotation, delayToBellAnimation).WithTarget(this);
        }

        Tweens.After(delayToBellAnimation, Ring).WithTarget(this);
    }

    private void Ring()
    {
        playerSceneObject.SetActive(true);
        Messages.Publish<OnHidePlayerMessage>();

        // The ringer is kept in sight in his place, and would fade for the hidden player within it.
        PlayerFinder.PlayerSight?.Enabled = false;
        animator?.SetTrigger(bellAnimationHash);
        OnCallABoat?.Invoke();
        Tweens.After(delayToTeleport, BringBoat).WithTarget(this);
    }

    private void BringBoat()
    {
        playerSceneObject.SetActive(false);
        Messages.Publish<OnShowPlayerMessage>();
        PlayerFinder.PlayerSight?.Enabled = true;
        Messages.Publish<UnLockPlayerMessage>();
        Messages.Publish<ShowUICutSceneMessage>();
        boatTeleporter.TeleportBoat();
        (isGoingToBellAnimation, hasTeleported) = (false, true);
    }
}
