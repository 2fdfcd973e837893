using QuendoMobile.Gameplay.Fishing;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Environment;

/// <summary>Shows its object only while the player is aboard the boat, or only while he is ashore.</summary>
public sealed class HideByPlayerBoatState : Component
{
    [Authored]
    private bool showOnBoat;

    /// <summary>Shows the object exactly when whether the player is aboard matches what it is shown for.</summary>
    public void HandleActive() => SceneObject.SetActive(FishingService.IsPlayerOnBoat == showOnBoat);

    // The service counts the player aboard or ashore before it tells anyone, and the subscriptions outlast the object's
    // own deactivation, so that a hidden object comes back on the next change. A saved state read after the start
    // counts as a change too.
    protected override void WhenStarted()
    {
        this.Listen<OnRequestTransitionToBoatMessage>(HandleActive);
        this.Listen<OnRequestTransitionToCharacterMessage>(HandleActive);
        this.Listen<OnBoatStateRestored>(HandleActive);
        HandleActive();
    }
}
