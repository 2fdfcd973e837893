using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Animals.Processors;
using QuendoMobile.Gameplay.Animals.Species.Schools;
using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.Gameplay.MissionSystem.Tasks;
using Vornale.InventorySystem.Recipes;

namespace QuendoMobile.Gameplay.MissionSystem.Guidance;

/// <summary>The next useful thing to do for a mission.</summary>
/// <param name="Place">Where to do it. Null for what is done in the backpack.</param>
public abstract record Errand(Transform? Place)
{
    /// <summary>Use up a source.</summary>
    public sealed record Harvest(HarvestableSource Source) : Errand(Source.Transform);

    /// <summary>Craft a recipe whose ingredients are all at hand.</summary>
    public sealed record Craft(Recipe Recipe) : Errand(Place: null);

    /// <summary>Take ingredients that are all at hand to someone's bench, stall or forge, and make the recipe there.</summary>
    public sealed record CraftAtStation(Transform Keeper, Recipe Recipe) : Errand(Keeper);

    /// <summary>Hand in what someone's task asks for, everything of it being at hand.</summary>
    public sealed record HandIn(InventoryTask Task) : Errand(Task.Transform);

    /// <summary>Sail into a school whose fish are wanted.</summary>
    public sealed record Fish(FishSchoolArea School) : Errand(School.Transform);

    /// <summary>Go after a loose animal.</summary>
    public sealed record Catch(AnimalEntity Animal) : Errand(Animal.Transform);

    /// <summary>Bring the animals in hand to a pen or nest.</summary>
    public sealed record Deliver(AnimalProcessor Processor) : Errand(Processor.Transform);

    /// <summary>Fetch the goods that lie in a pen or nest, or are being made there.</summary>
    public sealed record Collect(AnimalProcessor Processor) : Errand(Processor.Transform);
}
