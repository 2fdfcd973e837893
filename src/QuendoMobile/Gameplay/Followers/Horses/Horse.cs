/*
 * Keeps the mounted flag and announces its changes, and passes on the player's entering or leaving
 * of an animal area as events when that area is for cows. The events do not depend on whether the
 * player is mounted.
 */
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Player;
using Vornale.GameEvents;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Followers.Horses;

/// <summary>Knows whether the player is in the saddle, and tells when the player enters or leaves the cow area.</summary>
public sealed class Horse : Component
{
    [GameEvent]
    public event Action? OnPlayerEnteredCowArea;

    [GameEvent]
    public event Action? OnPlayerExitedCowArea;

    public bool IsMounted { get; private set; }

    public void Mount()
    {
        // Set before the message goes out, so that listeners who read IsMounted see the new value;
        // Dismount keeps the same order.
        IsMounted = true;
        Messages.Publish<OnPlayerMountedHorseMessage>();
    }

    public void Dismount()
    {
        IsMounted = false;
        Messages.Publish<OnPlayerDismountedHorseMessage>();
    }

    protected override void WhenStarted()
    {
        // The event is read when a message arrives, not at this point, so handlers added later are
        // called as well.
        this.Listen<OnPlayerEnteredAnimalAreaMessage>(area => RaiseForCows(area, OnPlayerEnteredCowArea));
        this.Listen<OnPlayerExitedAnimalAreaMessage>(area => RaiseForCows(area, OnPlayerExitedCowArea));
    }

    private static void RaiseForCows(BasePlayerAnimalAreaMessage area, Action? handlers)
    {
        if (area.AnimalType == AnimalType.Cow)
            handlers?.Invoke();
    }
}
