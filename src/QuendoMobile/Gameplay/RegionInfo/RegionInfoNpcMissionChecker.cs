/*
 * Answers whether an NPC matters to the current mission by picking a test from the mission's kind:
 * owner of a target dialogue, requester of a live task, the crafting station asked for, or a
 * crafter whose recipes touch the wanted items. The recipe tests all end in Offers, which compares
 * item ids with one side of each recipe. With no mission service, no current mission or a kind not
 * listed, the answer is false. It keeps no state, so each call reads the mission anew.
 */
using QuendoMobile.Gameplay.Interactions;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Kinds;
using QuendoMobile.Gameplay.Npcs;
using Vornale.InventorySystem.Items;
using Vornale.InventorySystem.Recipes;
using Vornale.UniqueIds;

namespace QuendoMobile.Gameplay.RegionInfo;

/// <summary>Tells whether an inhabitant has to do with the mission that the player is following.</summary>
public sealed class RegionInfoNpcMissionChecker : Component
{
    /// <summary>Goes by the mission's exact kind: a kind derived from one of these counts as none of them.</summary>
    public bool IsNpcRelatedToCurrentMission(NpcUniqueId npc, NpcService.CraftingInformation? craftingInformation) =>
        Missions.Service?.CurrentRuntimeMission switch
        {
            { } mission when mission.GetType() == typeof(MissionSpeech) => SpeechMissionTargetsNpc(
                (MissionSpeech)mission,
                npc
            ),
            { } mission when mission.GetType() == typeof(MissionFinishTask) => FinishTaskMissionTargetsNpc(
                (MissionFinishTask)mission,
                npc
            ),
            { } mission when mission.GetType() == typeof(MissionCraftTradeItem) => CraftMissionTargetsNpc(
                (MissionCraftTradeItem)mission,
                npc,
                craftingInformation
            ),
            { } mission when mission.GetType() == typeof(MissionInventoryItem) => RecipesProduceAnyItem(
                craftingInformation,
                ((MissionInventoryItem)mission).TrackingResources
            ),
            { } mission when mission.GetType() == typeof(MissionCollectItem) => RecipesProduceAnyItem(
                craftingInformation,
                ((MissionCollectItem)mission).TrackingResources
            ),
            _ => false,
        };

    /// <summary>
    /// Null entries are skipped, and a mission with an empty list targets nobody, since Any is
    /// false on it.
    /// </summary>
    public static bool SpeechMissionTargetsNpc(MissionSpeech mission, NpcUniqueId npc) =>
        mission.TargetDialogues.Any(dialogue => dialogue is not null && dialogue.CharacterOwner == npc);

    /// <summary>
    /// Liveness is tested first, so that GetComponent is not called on a task already destroyed. A
    /// task without a requester matches nobody.
    /// </summary>
    public static bool FinishTaskMissionTargetsNpc(MissionFinishTask mission, NpcUniqueId npc) =>
        mission.Tasks.Any(task =>
            task.IsAlive
            && task.GetComponent<TaskInteractionRequester>() is { } requester
            && requester.NpcUniqueId == npc
        );

    /// <summary>A mission bound to a station asks for the person who is that station.</summary>
    public static bool CraftMissionTargetsNpc(
        MissionCraftTradeItem mission,
        NpcUniqueId npc,
        NpcService.CraftingInformation? craftingInformation
    )
    {
        // A mission that specifies a station is settled here without a look at the recipes; if its
        // station id is null, the answer is false for everyone.
        if (mission.SpecifiesCraftingStation)
            return mission.CraftingStationUniqueId is { } station && station.Id == npc.Id;

        // Delivering looks for someone who uses the goods as ingredients, and any other mode for
        // someone who makes them. Given a recipe of wood into planks, a mission to deliver wood
        // matches, but one to receive wood does not.
        return mission.Mode == RequirementMode.Deliver
            ? RecipesConsumeAnyItem(craftingInformation, mission.RequiredItemsToDeliver)
            : RecipesProduceAnyItem(craftingInformation, mission.RequiredItemsToReceive);
    }

    public static bool RecipesProduceAnyItem(
        NpcService.CraftingInformation? info,
        IReadOnlyList<ItemAmount>? requiredItems
    ) => Offers(info, requiredItems, recipe => recipe.Results);

    public static bool RecipesConsumeAnyItem(
        NpcService.CraftingInformation? info,
        IReadOnlyList<ItemAmount>? requiredItems
    ) => Offers(info, requiredItems, recipe => recipe.Ingredients.Select(ingredient => ingredient.ItemAmountNeeded));

    private static bool Offers(
        NpcService.CraftingInformation? info,
        IReadOnlyList<ItemAmount>? requiredItems,
        Func<Recipe, IEnumerable<ItemAmount?>> side
    )
    {
        // Someone without crafting information offers nothing, which is a plain no and not an
        // error.
        if (info is null || requiredItems is null)
            return false;

        // Null entries and items drop out here, and only ids are kept, so amounts play no part: a
        // mission for 5 of an item matches a recipe that yields 1.
        var wanted = requiredItems.Select(each => each?.Item?.Id).OfType<string>().ToHashSet();
        return info
            .RecipesInfo.Select(each => each.Recipe)
            .OfType<Recipe>()
            .SelectMany(side)
            .Any(offered => offered?.Item is { } item && wanted.Contains(item.Id));
    }
}
