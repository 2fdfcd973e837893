/*
 * Presses the player cheats while what they need is missing, first the player, then the teleporter
 * and a portal, and the HUD throughout. The player must stay at the origin and no teleport may be
 * requested.
 */
using QuendoMobile.Cheats;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.Gameplay.Teleport;
using Vornale.DebugOptions;
using Vornale.UI;

namespace QuendoMobile.Tests.Cheats;

public sealed class PlayerCheatTests : FrameworkTest
{
    public PlayerCheatTests()
    {
        AddContent(
            "places/places.ids.yaml",
            "type: GenericUniqueId\nassets: { door: { id: door }, cave: { id: cave } }"
        );
        StartServices(new UIServiceSettings(), new TeleportServiceSettings(), new PlayerFinderSettings());
    }

    [Fact]
    public void Cheats_that_find_no_player_teleporter_portal_or_hud_do_nothing()
    {
        Spawn("{ name: Post, position: [5, 0, 5], components: { FastTravelPoint: { alwaysActivated: true } } }");
        Spawn("{ name: Cave, components: { TeleportDestination: places/cave } }");
        var portal = Spawn(
            "{ name: Wood Portal, components: { DirectTeleport: "
                + "{ uniqueId: places/door, destinationId: places/cave, useCollider: false } } }"
        );
        Spawn<PlayerTeleportCheat>();
        Spawn<PlayerNoClipController>();
        Spawn<UnlockHudButtonsCheat>();
        var requests = Record((OnTeleportRequestedMessage message) => message.Destination);
        RunFrames();

        // Noclip is switched on before there is a player. One who appears afterwards must not be
        // moved by it.
        Press("Active noclip");
        var player = Spawn("{ name: Player, components: { PlayerFinderSetTransform: } }").Transform;
        RunFrames();
        Press("Move Up");
        Assert.Equal(Vector3.Zero, player.Position);
        Press("Deactivate noclip");
        Press("Scan Teleports");
        Press("Teleport to ");
        // The portal goes after the scan has made its option, so the press below acts on an object
        // that no longer exists.
        portal.Destroy();
        RunFrames();
        Press("Teleport to Wood Portal");
        Press("Unlock HUD Buttons");
        RunFrames(3);

        Assert.Equal(Vector3.Zero, player.Position);
        Assert.Empty(requests);
    }

    /// <summary>
    /// Throws unless exactly one action has the name, so a missing option cannot pass for one that
    /// does nothing.
    /// </summary>
    private static void Press(string name) =>
        DebugPanel.Options.OfType<ActionOption>().Single(option => option.Name == name).Invoke();
}
