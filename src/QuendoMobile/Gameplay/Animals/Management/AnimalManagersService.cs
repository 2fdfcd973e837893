using QuendoMobile.Gameplay.Animals.Processors;
using Vornale.Services;
using Vornale.Utils.Collections;

namespace QuendoMobile.Gameplay.Animals.Management;

/// <summary>How behaviours find the manager, the herd and the nearest processor of a species.</summary>
public sealed class AnimalManagersService : BaseService<AnimalManagersService, AnimalManagersServiceSettings>
{
    private readonly List<AnimalManager> animalManagers = [];

    public static void RegisterAnimalManager(AnimalManager manager) => Instance?.animalManagers.AddIfNew(manager);

    public static void UnregisterAnimalManager(AnimalManager manager) => Instance?.animalManagers.Remove(manager);

    public static AnimalManager? GetManagerOfType(AnimalType type) =>
        Instance?.animalManagers.Find(manager => manager.AnimalType == type);

    /// <summary>The nearest unlocked one in a straight line, whether or not it is full.</summary>
    public static AnimalProcessor? GetClosestProcessorOfType(AnimalType type, Vector3 position) =>
        GetManagerOfType(type)?.AvailableProcessors.MinBy(each => Vector3.Distance(each.Transform.Position, position));

    /// <summary>A copy of the herd.</summary>
    public static List<AnimalEntity>? GetSpawnedAnimalsOfType(AnimalType type) =>
        GetManagerOfType(type)?.SpawnedAnimals.ToList();
}

/// <summary>The settings of <see cref="AnimalManagersService"/>.</summary>
public sealed class AnimalManagersServiceSettings : BaseServiceSettings;
