using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Animals.Management;
using QuendoMobile.Gameplay.Animals.Processors;
using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.Gameplay.Harvesting.Drops;
using QuendoMobile.Gameplay.MissionSystem.Kinds;
using QuendoMobile.Gameplay.Player;
using Vornale.InventorySystem.Items;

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
    public Errand? For(BaseRuntimeMission mission) =>
        mission switch
        {
            MissionHandleAnimal handling => Catch(handling.Species),
            MissionDeliverAnimal delivery => Deliver(delivery.Species) ?? Catch(delivery.Species),
            _ => Nearest(
                mission.GetRequiredItemTrackingData().Where(row => !row.IsCompleted).Select(row => row.Required.Item!)
            ),
        };

    private Errand? Nearest(IEnumerable<Item> wanted) =>
        wanted.Select(Obtain).OfType<Errand>().MinBy(errand => DistanceTo(errand.Place ?? player));

    private Errand? Obtain(Item item) =>
        herdGoods.TryGetValue(item, out var species)
            ? Collect(species) ?? Deliver(species) ?? Catch(species)
            : Craft(item) ?? Harvest(item);

    private Errand? Craft(Item item)
    {
        var station = PlayerFinder.PlayerCrafting;
        if (station?.AvailableRecipes.FirstOrDefault(each => each.ResultingItems.Contains(item)) is not { } recipe)
            return null;

        var lacking = recipe
            .Ingredients.Select(ingredient => ingredient.ItemAmountNeeded)
            .Where(need =>
                station.IngredientInventory?.GetAmountOf(need.Item!.Id) < station.GetCurrentAmount(recipe, need)
            );
        return station.HasIngredients(recipe) ? new Errand.Craft(recipe) : Nearest(lacking.Select(need => need.Item!));
    }

    /// <summary>One that is growing back is better than one behind a gate.</summary>
    private Errand.Harvest? Harvest(Item item)
    {
        var harvester = player.RequireComponent<Harvester>();
        var sources = HarvestableSourceRuntimeList
            .GetAllSources()
            .Where(source => source.GetComponent<SourceRewardDropper>()?.HasItemAsDroppable(item) == true)
            .Where(source => HarvestValidator.IsToolValid(source.Source, harvester.GetToolForSource(source.Source)))
            .OrderBy(source => source.IsDepleted)
            .ThenBy(DistanceTo)
            .ToList();
        var best = sources.Find(source => Ways.Find(player.Position, source.Transform.Position) is not null);
        return (best ?? sources.FirstOrDefault()) is { } chosen ? new(chosen) : null;
    }

    private Errand? Collect(AnimalType species) =>
        Herd(species)?.AvailableProcessors.Where(HasGoodsOrSoonWill).MinBy(DistanceTo) is { } stocked
            ? new Errand.Collect(stocked)
            : null;

    private Errand? Deliver(AnimalType species) =>
        PlayerFinder.PlayerAnimalStack is { CurrentStackCount: > 0 }
        && Herd(species)?.AvailableProcessors.MinBy(each => (each.IsFull, DistanceTo(each))) is { } processor
            ? new Errand.Deliver(processor)
            : null;

    private Errand? Catch(AnimalType species) =>
        Herd(species)
            ?.SpawnedAnimals.MinBy(animal => (!looseStates.Contains(animal.CurrentStateName), DistanceTo(animal)))
            is { } nearest
            ? new Errand.Catch(nearest)
            : null;

    private static bool HasGoodsOrSoonWill(AnimalProcessor processor) =>
        processor.Inventory is { IsEmpty: false }
        || processor.Slots.Any(slot => slot is { IsOccupied: true, ProcessingProgress: > 0f });

    private static AnimalManager? Herd(AnimalType species) => AnimalManagersService.GetManagerOfType(species);

    private float DistanceTo(SceneNode thing) => Vector3.Distance(player.Position, thing.Transform.Position);
}
