/*
 * Listens to a trigger's enter event while enabled and, for a visitor with the player tag, asks
 * the horse visual for a jump on or off, which the visual may still refuse.
 */
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Physics;
using Vornale.Utils.Components;

namespace QuendoMobile.Gameplay.Followers.Horses;

/// <summary>Makes a player who comes on foot mount, and one who comes riding dismount.</summary>
public sealed class HorseTransitionTrigger : Component
{
    [Authored]
    private TriggerEventSender triggerEventSender = null!;

    [Authored]
    private Transform? exitTransitionPoint;

    [Authored]
    private HorseVisual horseVisual = null!;

    protected override void WhenEnabled() => triggerEventSender.OnEnter += OnVisitorCame;

    protected override void WhenDisabled() => triggerEventSender.OnEnter -= OnVisitorCame;

    private void OnVisitorCame(Collider visitor)
    {
        if (!visitor.HasTag(PlayerFinder.PlayerTag))
            return;

        // The mounted state at this moment picks the direction, so the same trigger serves both
        // ways.
        if (horseVisual.Horse.IsMounted)
            horseVisual.TriggerDismount(exitTransitionPoint);
        else
            horseVisual.TriggerMount();
    }
}
