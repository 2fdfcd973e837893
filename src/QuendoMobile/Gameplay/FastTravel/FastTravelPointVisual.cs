/*
 * Switches two sets of objects by the point's IsActivated, and fires an animator trigger when a
 * travel request names the point. UpdateVisuals runs once at creation and again on either of the
 * point's events, which stay subscribed until destruction. Travel requests come separately, as
 * messages.
 */
using Vornale.Engine.Animation;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.FastTravel;

/// <summary>Shows a fast-travel point as open or closed, and plays its animation when a journey leaves or reaches it.</summary>
public sealed class FastTravelPointVisual : Component
{
    [Authored]
    private FastTravelPoint fastTravelPoint = null!;

    [Authored]
    private Animator? animator;

    [Authored]
    private HashedName teleportingAnimParam;

    [Authored]
    private List<SceneObject?> activatedVisuals = [];

    [Authored]
    private List<SceneObject?> deactivatedVisuals = [];

    public void UpdateVisuals()
    {
        foreach (var shown in activatedVisuals)
            shown?.SetActive(fastTravelPoint.IsActivated);
        foreach (var shown in deactivatedVisuals)
            shown?.SetActive(!fastTravelPoint.IsActivated);
    }

    public void PlayTeleportingAnimation(OnFastTravelRequested message)
    {
        // A request names both ends of the journey, so the departure and arrival points both
        // animate. A missing or destroyed animator is passed over.
        if (
            (
                ReferenceEquals(message.PreviousPoint, fastTravelPoint)
                || ReferenceEquals(message.NextPoint, fastTravelPoint)
            ) && animator is { IsAlive: true }
        )
            animator.SetTrigger(teleportingAnimParam);
    }

    protected override void WhenCreated()
    {
        // The point may activate itself in its own WhenStarted, so these subscriptions are made
        // earlier, at creation.
        fastTravelPoint.OnFastTravelPointActivated += UpdateVisuals;
        fastTravelPoint.OnFastTravelPointDeactivated += UpdateVisuals;
        UpdateVisuals();
    }

    protected override void WhenStarted() => this.Listen<OnFastTravelRequested>(PlayTeleportingAnimation);

    protected override void WhenDestroyed()
    {
        fastTravelPoint.OnFastTravelPointActivated -= UpdateVisuals;
        fastTravelPoint.OnFastTravelPointDeactivated -= UpdateVisuals;
    }
}
