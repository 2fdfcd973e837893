using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Physics;
using Vornale.Engine.Tweening;
using Vornale.GameEvents;
using Vornale.Utils.Components;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Fishing;

/// <summary>A mooring on a shore, to which the boat can be called, and which knows whether the boat lies there now.</summary>
public sealed class BoatTeleporter : Component
{
    /// <summary>Where the called boat is put.</summary>
    [Authored]
    private Transform boatPoint = null!;

    /// <summary>How many objects up from a collider, its own first, a boat controller is looked for.</summary>
    [Authored]
    private int parentSearchDepth = 4;

    /// <summary>Around the mooring: it must report the boat's colliders.</summary>
    [Authored]
    private TriggerEventSender? checkBoatTrigger;

    [Authored]
    private float teleportAnimationDuration = 0.5f;

    [Authored]
    private Ease teleportAnimationEase = Ease.BackOut;

    private bool isBoatInPosition;

    public bool IsBoatInPosition => isBoatInPosition;

    public Transform BoatPoint => boatPoint;

    [GameFunction]
    public void TeleportBoat()
    {
        if (FishingService.BoatController is not { IsAlive: true } boat)
        {
            VorDebug.LogWarning("[BoatTeleporter] Cannot teleport boat: BoatController is null.");
            return;
        }

        var caller = PlayerFinder.PlayerTransform is { IsAlive: true } player
            ? player.Position
            : boat.Transform.Position;
        boat.Teleport(boatPoint.Position, caller, teleportAnimationDuration, teleportAnimationEase);
    }

    protected override void WhenStarted()
    {
        if (checkBoatTrigger is not { } trigger)
            return;

        trigger.OnEnter += NoteContact;
        trigger.OnStay += NoteContact;
        trigger.OnExit += NoteDeparture;
    }

    protected override void WhenDestroyed()
    {
        if (checkBoatTrigger is not { } trigger)
            return;

        trigger.OnEnter -= NoteContact;
        trigger.OnStay -= NoteContact;
        trigger.OnExit -= NoteDeparture;
    }

    private void NoteContact(Collider other) => isBoatInPosition = IsRegisteredBoat(other);

    private void NoteDeparture(Collider other)
    {
        if (IsRegisteredBoat(other))
            isBoatInPosition = false;
    }

    private bool IsRegisteredBoat(Collider other)
    {
        var registered = FishingService.BoatController;
        var place = other.Transform;
        for (var level = 0; level < parentSearchDepth && place is not null; level++, place = place.Parent)
            if (place.GetComponent<BoatController>() is { } found)
                return registered.IsAlive && found == registered;
        return false;
    }
}
