using QuendoMobile.Gameplay.Player;
using Vornale.LevelSystem.Streaming;
using Vornale.MessageSystem;

namespace QuendoMobile.Core.Areas;

/// <summary>Tells the streaming service whose position to follow.</summary>
public sealed class QuendoSceneStreamingPlayerConnector : Component
{
    protected override void WhenStarted()
    {
        this.Listen<OnPlayerFinderTransformSetted>(Refresh);
        Refresh();
    }

    private static void Refresh()
    {
        if (PlayerFinder.PlayerTransform is { } player)
            SceneStreamingService.Instance?.SetPlayerTransform(player);
    }
}
