/*
 * Turns the player's entry into a trigger into an OnSproutTargetChangedMessage, which
 * SetPlantSproutCameraTarget uses to refill its target group with this transform alone.
 */
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Physics;
using Vornale.GameEvents;
using Vornale.MessageSystem;
using Vornale.Utils.Components;

namespace QuendoMobile.Gameplay.Cameras;

/// <summary>Announces its sprout when the player walks up to it.</summary>
public sealed class PlantSproutTarget : Component
{
    [Authored]
    private float weight = 1f;

    [Authored]
    private float radius = 1f;

    [Authored]
    private TriggerEventSender triggerEventSender = null!;

    [Authored]
    private GameEventId? sproutUnlockGameEvent;

    protected override void WhenCreated() => triggerEventSender.OnEnter += Announce;

    /// <summary>
    /// Mirrors WhenCreated, so that the sender does not go on calling a destroyed component.
    /// </summary>
    protected override void WhenDestroyed() => triggerEventSender.OnEnter -= Announce;

    private void Announce(Collider other)
    {
        if (!other.HasTag(PlayerFinder.PlayerTag))
            return;

        // Fills the same four fields that OnReset clears, so nothing from an earlier sprout can
        // show through.
        Messages.Publish<OnSproutTargetChangedMessage>(message =>
        {
            message.Target = Transform;
            message.Weight = weight;
            message.Radius = radius;
            message.GameEvent = sproutUnlockGameEvent;
        });
    }
}
