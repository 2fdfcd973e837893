/*
 * Runs the content checker over a small scene written for each case and compares its report with
 * the expected mistake. The scene holds a traveller, a destination and a sequential teleporter
 * that are in order, and a portal whose fields come from the case. An empty mistake means that the
 * whole report must be empty.
 */
using Vornale.Engine.Content.Checking;

namespace QuendoMobile.Tests.Gameplay.Teleport;

public sealed class TeleportCheckTests : FrameworkTest
{
    [Theory]
    [InlineData("destinationId: places/cave, npcUniqueId: people/quendo", "")]
    [InlineData("destinationId: places/attic, npcUniqueId: people/quendo", "no destination has the id 'attic'")]
    [InlineData("destinationId: places/cave, npcUniqueId: people/ghost", "nobody with the id 'ghost' has a teleporter")]
    [InlineData(
        "useDirectReference: true, destinationPoint: /Nameless, npcUniqueId: people/quendo",
        "a destination needs an id"
    )]
    public void The_content_check_reports_a_place_or_a_traveller_that_nothing_defines(string portal, string mistake)
    {
        // All the ids are defined as assets, and attic and ghost merely have no object in the
        // scene that carries them. The mistakes are thus about missing objects and not about
        // missing assets.
        AddContent(
            "places/places.ids.yaml",
            "type: GenericUniqueId\nassets: { cave: { id: cave }, attic: { id: attic }, door: { id: door } }"
        );
        AddContent(
            "people/people.ids.yaml",
            "type: NpcUniqueId\nassets: { quendo: { id: quendo }, ghost: { id: ghost } }"
        );
        // Nameless is added only for the last case, since a destination without an id is a mistake
        // in itself and would spoil the report that must be empty.
        AddContent(
            "world/portals.scene.yaml",
            $$"""
            objects:
              - { name: Quendo, components: { NpcTeleporter: people/quendo } }
              - { name: Cave, components: { TeleportDestination: places/cave } }
              - { name: Ring, components: { SequentialTeleporter: { useDirectReferences: false, destinationIds: [places/cave], npcToTeleport: people/quendo } } }
              - { name: Door, components: { DirectTeleport: { uniqueId: places/door, useCollider: false, {{portal}} } } }
              {{(mistake.Contains("needs an id") ? "- { name: Nameless, components: { TeleportDestination: } }" : "")}}
            """
        );

        var report = string.Join('\n', ContentChecker.Run());
        if (mistake == "")
            Assert.Empty(report);
        else
            Assert.Contains(mistake, report);
    }
}
