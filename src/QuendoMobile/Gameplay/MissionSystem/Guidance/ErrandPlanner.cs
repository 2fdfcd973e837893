/*
 * Turns the current mission into one errand. For picks a branch by the kind of mission; the
 * item-based branches list what is missing, and Nearest asks Obtain for an errand for each item
 * and keeps the closest. Obtain tries the ways of getting an item in a fixed order, and the
 * crafting ways call Nearest again for the ingredients they lack, so the search descends until it
 * meets something that can be done now. No result is kept between calls: each plan is made from
 * the inventories, herds and sources as they are at that moment.
 */
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Animals.Management;
using QuendoMobile.Gameplay.Animals.Processors;
using QuendoMobile.Gameplay.Animals.Species.Schools;
using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.Gameplay.Harvesting.Drops;
using QuendoMobile.Gameplay.MissionSystem.Kinds;
using QuendoMobile.Gameplay.MissionSystem.Tasks;
using QuendoMobile.Gameplay.Npcs;
using QuendoMobile.Gameplay.Player;
using Vornale.InventorySystem.Items;
using Vornale.InventorySystem.Recipes;
using Vornale.UniqueIds;

namespace QuendoMobile.Gameplay.MissionSystem.Guidance;

/// <summary>Works back from what a mission lacks, through recipes and herds, to something that the player can do now.</summary>
/// <param name="herdGoods">The species that gives each item.</param>
/// <param name="looseStates">The states in which an animal can be caught.</param>
internal sealed class ErrandPlanner(
    Transform player,
    IReadOnlyDictionary<Item, AnimalType> herdGoods,
    IReadOnlyList<string> looseStates
)
{
    /// <summary>
    /// The order within a branch is the order of preference. For a task mission, handing in is
    /// considered only when fetching yields no errand, and a trade mission that names no keeper
    /// falls through to the general case.
    /// </summary>
    public Errand? For(BaseRuntimeMission mission) =>
        mission switch
        {
            MissionHandleAnimal handling => Catch(handling.Species),
            MissionDeliverAnimal delivery => Deliver(delivery.Species) ?? Catch(delivery.Species),
            MissionFinishTask tasks => Nearest(Short(tasks)) ?? HandIn(tasks),
            MissionCraftTradeItem { SpecifiesCraftingStation: true, CraftingStationUniqueId: NpcUniqueId keeper } =>
                Wanted(mission).Select(item => CraftAtStation(item, keeper)).OfType<Errand>().FirstOrDefault(),
            _ => Nearest(Wanted(mission)),
        };

    private static IEnumerable<Item> Wanted(BaseRuntimeMission mission) =>
        mission.GetRequiredItemTrackingData().Where(row => !row.IsCompleted).Select(row => row.Required.Item!);

    /// <summary>What the tasks still lack that the player does not carry either.</summary>
    private static IEnumerable<Item> Short(MissionFinishTask tasks) =>
        tasks
            .GetRequiredItemTrackingData()
            .Where(row => !row.IsDelivered && !row.HasEnoughInInventory)
            .Select(row => row.Required.Item!);

    private Errand.HandIn? HandIn(MissionFinishTask tasks) =>
        tasks
            .Tasks.OfType<InventoryTask>()
            .Where(task => task is { IsTaskFinished: false, IsUnlocked: true })
            .MinBy(DistanceTo)
            is { } nearest
            ? new(nearest)
            : null;

    /// <summary>
    /// Items without an errand are dropped, and null comes back if none is left. An errand without
    /// a place is measured from the player to himself, so crafting in the backpack counts as
    /// distance 0 and beats a tree 4 units away.
    /// </summary>
    private Errand? Nearest(IEnumerable<Item> wanted) =>
        wanted.Select(Obtain).OfType<Errand>().MinBy(errand => DistanceTo(errand.Place ?? player));

    /// <summary>
    /// An item that a herd gives is sought only through its species, starting with the step closest
    /// to finished goods: collect, then deliver, then catch. Other items go through recipes, which
    /// lead back here for each ingredient, so recipes must not form a loop.
    /// </summary>
    private Errand? Obtain(Item item) =>
        herdGoods.TryGetValue(item, out var species)
            ? Collect(species) ?? Deliver(species) ?? Catch(species)
            : Craft(item) ?? Harvest(item) ?? CraftAtStation(item) ?? (Errand?)Fish(item);

    private Errand? Craft(Item item)
    {
        var station = PlayerFinder.PlayerCrafting;
        if (station?.AvailableRecipes.FirstOrDefault(each => each.ResultingItems.Contains(item)) is not { } recipe)
            return null;

        // Evaluated only if the ingredients are incomplete. Without an ingredient inventory the
        // comparison with null is false for each need, so nothing counts as lacking, Nearest gets
        // an empty list, and Obtain moves on to harvesting.
        var lacking = recipe
            .Ingredients.Select(ingredient => ingredient.ItemAmountNeeded)
            .Where(need =>
                station.IngredientInventory?.GetAmountOf(need.Item!.Id) < station.GetCurrentAmount(recipe, need)
            );
        return station.HasIngredients(recipe) ? new Errand.Craft(recipe) : Nearest(lacking.Select(need => need.Item!));
    }

    /// <summary>
    /// Unless a mission names the station, only for what neither the backpack nor the land gives: a limited trade is a
    /// treat for a player who thinks of it, not the way that the arrow should send everyone.
    /// </summary>
    private Errand? CraftAtStation(Item item, NpcUniqueId? only = null)
    {
        var inventory = PlayerFinder.PlayerInventory;
        var offers = NpcService.Instance?.RegisteredNpcsCrafting ?? [];
        // The keeper is chosen by distance before his recipe's ingredients are looked at. If no
        // offer matches, the default tuple gives null for both parts, which the check below
        // catches.
        var (keeper, recipe) = offers
            .Where(offer => only is null || offer.NpcUniqueId == only)
            .SelectMany(offer =>
                offer
                    .RecipesInfo.Select(info => info.Recipe)
                    .OfType<Recipe>()
                    .Where(recipe => recipe.ResultingItems?.Contains(item) == true && IsOpen(offer, recipe))
                    .Select(recipe => (Keeper: NpcService.GetNpcTransform(offer.NpcUniqueId), Recipe: recipe))
            )
            .Where(each => each.Keeper is not null)
            .OrderBy(each => DistanceTo(each.Keeper!))
            .FirstOrDefault();
        if (keeper is null || recipe is null || inventory is null)
            return null;

        var lacking = recipe
            .Ingredients.Select(ingredient => ingredient.ItemAmountNeeded)
            .Where(need => inventory.GetAmountOf(need.Item!.Id) < need.Amount)
            .ToList();
        return lacking.Count == 0
            ? new Errand.CraftAtStation(keeper, recipe)
            : Nearest(lacking.Select(need => need.Item!));
    }

    /// <summary>
    /// A recipe that needs no unlocking is open to everyone; one that does stays closed if the
    /// offer has no unlocker.
    /// </summary>
    private static bool IsOpen(NpcService.CraftingInformation offer, Recipe recipe) =>
        !recipe.IsUnlockable || offer.RecipeUnlocker?.UnlockedRecipeIds.Contains(recipe.Id) == true;

    /// <summary>One that is growing back is better than one behind a gate.</summary>
    private Errand.Harvest? Harvest(Item item)
    {
        var harvester = player.RequireComponent<Harvester>();
        // False sorts before true, so sources with something left come first, and distance decides
        // within each group.
        var sources = HarvestableSourceRuntimeList
            .GetAllSources()
            .Where(source => source.GetComponent<SourceRewardDropper>()?.HasItemAsDroppable(item) == true)
            .Where(source => HarvestValidator.IsToolValid(source.Source, harvester.GetToolForSource(source.Source)))
            .OrderBy(source => source.IsDepleted)
            .ThenBy(DistanceTo)
            .ToList();
        // The list is already in order of preference, so the search for a way stops at the first
        // source that has one. With a full tree 5 units away behind a gate and a depleted one 20
        // away in the open, the depleted one is chosen. If none can be walked to, the first in the
        // list still serves as the target.
        var best = sources.Find(source => Ways.Find(player.Position, source.Transform.Position) is not null);
        return (best ?? sources.FirstOrDefault()) is { } chosen ? new(chosen) : null;
    }

    /// <summary>A school that swims now, the nearest first.</summary>
    private Errand.Fish? Fish(Item item) =>
        Scenes.FindAll<FishSchoolArea>().Where(school => school.FishResource?.Id == item.Id).MinBy(DistanceTo)
            is { } school
            ? new(school)
            : null;

    private Errand? Collect(AnimalType species) =>
        Herd(species)?.AvailableProcessors.Where(HasGoodsOrSoonWill).MinBy(DistanceTo) is { } stocked
            ? new Errand.Collect(stocked)
            : null;

    /// <summary>
    /// Pens with room sort before full ones: a free pen 12 units away beats a full one 3 away. A
    /// full pen is still returned when there is no other.
    /// </summary>
    private Errand? Deliver(AnimalType species) =>
        PlayerFinder.PlayerAnimalStack is { CurrentStackCount: > 0 }
        && Herd(species)?.AvailableProcessors.MinBy(each => (each.IsFull, DistanceTo(each))) is { } processor
            ? new Errand.Deliver(processor)
            : null;

    /// <summary>
    /// Animals in a loose state come first, then the nearest. If none is loose, the nearest of the
    /// rest is returned, so null means that the species has no manager or no spawned animal.
    /// </summary>
    private Errand? Catch(AnimalType species) =>
        Herd(species)
            ?.SpawnedAnimals.MinBy(animal => (!looseStates.Contains(animal.CurrentStateName), DistanceTo(animal)))
            is { } nearest
            ? new Errand.Catch(nearest)
            : null;

    /// <summary>
    /// Goods still in the making count once their progress is above 0; an occupied slot that has
    /// not begun does not.
    /// </summary>
    private static bool HasGoodsOrSoonWill(AnimalProcessor processor) =>
        processor.Inventory is { IsEmpty: false }
        || processor.Slots.Any(slot => slot is { IsOccupied: true, ProcessingProgress: > 0f });

    private static AnimalManager? Herd(AnimalType species) => AnimalManagersService.GetManagerOfType(species);

    private float DistanceTo(SceneNode thing) => Vector3.Distance(player.Position, thing.Transform.Position);
}
