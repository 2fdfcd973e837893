/*
 * Puts the player into portals and checks when he is carried across, when he is left alone, and
 * what a direct call does. Each portal is both a departure and a destination, so two of them can
 * lead into each other. Portal builds one, Stand places the player and lets the trigger react, and
 * the test then runs the clock past the portal's delay.
 */
using QuendoMobile.Gameplay.Player;
using QuendoMobile.Gameplay.Teleport;
using QuendoMobile.Tests.Gameplay.Player;

namespace QuendoMobile.Tests.Gameplay.Teleport;

public sealed class DirectTeleportTests : PlayerTest
{
    public DirectTeleportTests() =>
        AddContent(
            "places/portals.ids.yaml",
            "type: GenericUniqueId\nassets: { north: { id: north }, south: { id: south }, nowhere: { id: nowhere } }"
        );

    [Fact]
    public void Two_portals_into_each_other_take_the_player_across_once_and_back_only_after_stepping_out()
    {
        var north = Portal("north", leadsTo: "south", east: 10);
        Portal("south", leadsTo: "north", east: -10);
        var trips = 0;
        north.OnTeleported += () => trips++;
        RunFrames();

        // The trip has a delay: after 0.3 seconds he is still at 10, after 1.3 he is at the other
        // portal, turned to the -90 degrees of its Exit child.
        Stand(10f);
        RunSeconds(0.3f);
        Assert.Equal(10f, Quendo.Position.X, 0.01f);
        RunSeconds(1f);
        Assert.Equal(-10f, Quendo.Position.X, 0.01f);
        Assert.Equal(-90f, Yaw(), 1f);

        // He arrived inside the south portal, which must not send him back while he stays there.
        RunSeconds(2f);
        Assert.Equal(-10f, Quendo.Position.X, 0.01f);
        Assert.Equal(1, trips);

        Stand(0f);
        Stand(-10f);
        RunSeconds(3f);
        Assert.Equal(10f, Quendo.Position.X, 0.01f);
        // The count stays at 1 because the handler hangs on the north portal and the way back is
        // made by the south one.
        Assert.Equal(1, trips);
    }

    [Fact]
    public void A_portal_that_wakes_around_the_player_takes_him_only_once_he_has_stepped_out_and_in_again()
    {
        var north = Portal("north", leadsTo: "south", east: 10);
        Portal("south", leadsTo: "north", east: -10);
        north.SceneObject.SetActive(false);
        RunFrames();
        // 10.5 lies within the trigger's radius of 1.5 around 10, so he is already inside when the
        // portal wakes.
        Stand(10.5f);

        north.SceneObject.SetActive(true);
        RunSeconds(3f);
        Assert.Equal(10.5f, Quendo.Position.X, 0.01f);

        Stand(5f);
        Stand(10f);
        RunSeconds(2f);
        Assert.Equal(-10f, Quendo.Position.X, 0.01f);
    }

    [Fact]
    public void A_portal_whose_destination_is_not_loaded_sends_nobody_and_a_wired_call_ignores_the_block()
    {
        var lost = Portal("north", leadsTo: "nowhere", east: 10);
        var requests = Record((OnTeleportRequestedMessage message) => message.Destination);
        RunFrames();
        Stand(10f);
        lost.ExecuteTeleport();
        Assert.Empty(requests);
        // A call that finds no destination must not leave the portal blocked.
        Assert.False(lost.IsTeleportBlocked);

        var found = Portal("south", leadsTo: "north", east: -10);
        RunFrames();
        // Two calls in a row both send a request, unlike entering the trigger, which needs a step
        // out first. The destination received is the other DirectTeleport itself.
        found.ExecuteTeleport();
        found.ExecuteTeleport();
        Assert.Equal([lost, lost], requests);
    }

    private DirectTeleport Portal(string id, string leadsTo, int east) =>
        Spawn(
                $$"""
                position: [{{east}}, 0.8, -13]
                components:
                  SphereCollider: { isTrigger: true, radius: 1.5, senses: Player }
                  TriggerEventSender:
                  DirectTeleport:
                    npcUniqueId: player/quendo
                    uniqueId: places/{{id}}
                    destinationId: places/{{leadsTo}}
                    triggerEventSender: .
                    exitPoint: Exit
                children: [{ name: Exit, rotation: -90 }]
                """
            )
            .RequireComponent<DirectTeleport>();

    /// <summary>
    /// The tests compare Position.X with the number passed here, which holds only while Start has
    /// an x of 0. The frames let the trigger notice each position; without them, stepping out and
    /// in again would look like never having left.
    /// </summary>
    private void Stand(float east)
    {
        PlayerFinder.PlayerTeleport!.TeleportPlayer(Start + Vector3.UnitX * east);
        RunFrames(3);
    }

    private static float Yaw()
    {
        // Zero looks along +Z and 90 along +X, so a result of -90 means facing -X.
        var forward = Quendo.Forward;
        return float.RadiansToDegrees(MathF.Atan2(forward.X, forward.Z));
    }
}
