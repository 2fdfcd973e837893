using QuendoMobile.Gameplay.FastTravel;
using QuendoMobile.Gameplay.Teleport;
using Vornale.LevelSystem.Streaming;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Player.Movement;

/// <summary>Puts the player somewhere else at once: through a portal, by fast travel, or when told to.</summary>
public sealed class PlayerTeleport : NpcTeleporter
{
    public void TeleportPlayer(Vector3 position, Quaternion? rotation = null)
    {
        // An agent takes up a new position only when it is switched on.
        var agent = PlayerFinder.PlayerController?.Agent;
        agent?.Enabled = false;
        if (PlayerFinder.PlayerTransform is { IsAlive: true } player)
            (player.Position, player.Rotation) = (position, rotation ?? player.Rotation);
        agent?.Enabled = true;
        // A new place streams in from the frame the player lands there.
        SceneStreamingService.Instance?.CheckAreaNow();
    }

    protected override void WhenStarted()
    {
        this.Listen<OnFastTravelRequested>(OnFastTravel);
        base.WhenStarted();
    }

    protected override IEnumerator<Wait> DelayedTeleport(Vector3 position, float delay, Quaternion? rotation)
    {
        yield return Wait.Seconds(delay);
        TeleportPlayer(position, rotation);
    }

    private void OnFastTravel(OnFastTravelRequested message)
    {
        if (message.NextPoint is { } point)
            StartRoutine(DelayedTeleport(point.TeleportPosition.Position, message.DelayToTeleport, null));
    }
}
