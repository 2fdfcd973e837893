/*
 * Each of the messages heard here leads to the same Refresh, which uses nothing from the message
 * but asks FishingService anew which transform to track, and hands it to the streaming service.
 */
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.Player;
using Vornale.LevelSystem.Streaming;
using Vornale.MessageSystem;

namespace QuendoMobile.Core.Areas;

/// <summary>Has the streaming service follow the player, or the boat while the player is aboard.</summary>
public sealed class QuendoSceneStreamingPlayerConnector : Component
{
    protected override void WhenStarted()
    {
        this.Listen<OnPlayerFinderTransformSetted>(Refresh);
        this.Listen<OnRequestTransitionToBoatMessage>(Refresh);
        this.Listen<OnRequestTransitionToCharacterMessage>(Refresh);
        this.Listen<OnBoatStateRestored>(Refresh);
        this.Listen<OnBoatTransformSet>(Refresh);
        // The player's transform may have been set before this component began to listen, so that
        // case is caught up here.
        if (PlayerFinder.PlayerTransform is not null)
            Refresh();
    }

    private static void Refresh()
    {
        if (FishingService.PlayerOrBoatTransform is { IsAlive: true } tracked)
            SceneStreamingService.Instance?.SetPlayerTransform(tracked);
    }
}
