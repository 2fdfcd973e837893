/*
 * Checks which missions a crafting station's request is related to. A mission is linked on its own
 * when the station's recipes make what it asks for, and missions named on the requester stay
 * linked regardless. The links then show in the priority of the request that AddToQueue publishes.
 */
using QuendoMobile.Gameplay.Interactions;
using QuendoMobile.Tests.Gameplay.MissionSystem;
using Vornale.MessageSystem;

namespace QuendoMobile.Tests.Gameplay.Interactions;

public sealed class StationRequesterTests : MissionTest
{
    [Theory]
    [InlineData("items/plank", true)]
    [InlineData("items/wood", false)]
    public void A_station_is_linked_to_missions_for_what_it_makes_and_always_to_those_named_for_it(
        string wanted,
        bool linked
    )
    {
        // The bench can make planks only. A first mission that wants planks is therefore linked,
        // and one that wants wood is not.
        Launch($"MissionInventoryItem: {{ missionData: $, trackingResources: {wanted} }}");
        var requester = Spawn(
                """
                components: { NpcUniqueIdHolder: people/bram }
                children:
                  - name: Balloon
                    components: { CraftingInteractionRequester: { relatedMissions: story/morning/berries } }
                  - { name: Bench, components: { Crafting: { availableRecipes: recipes/plank } } }
                """
            )
            .GetComponentInChildren<CraftingInteractionRequester>()!;
        RunFrames();
        requester.RefreshAutoMissions();

        // The named mission stands before the one that was found.
        string[] expected = linked ? ["morning-berries", "first"] : ["morning-berries"];
        Assert.Equal(expected, requester.RelatedMissions.Select(mission => mission.Id));
        InteractionRequest? queued = null;
        // The subscription has to come before AddToQueue, since the request is read from the
        // message directly after that call.
        Messages.Subscribe<AddCraftingInteractionMessage>(message => queued = message.Request);
        requester.AddToQueue();
        // "first" is current and gives 999. The named mission is not, so with it alone crafting
        // keeps its 0.
        Assert.Equal(linked ? 999 : 0, queued!.GetPriority());
    }
}
