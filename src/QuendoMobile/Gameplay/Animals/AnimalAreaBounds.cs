using Vornale.Engine.Physics;
using Vornale.Utils;

namespace QuendoMobile.Gameplay.Animals;

/// <summary>Where each species spawns and wanders, and where the player counts as being among it.</summary>
public sealed class AnimalAreaBounds : Singleton<AnimalAreaBounds>
{
    [Authored]
    private List<AnimalArea> animalAreas = [];

    public Collider? GetAnimalArea(AnimalType type)
    {
        foreach (var area in animalAreas)
        {
            if (area.AnimalType == type)
                return area.AreaBoundsCollider;
        }
        return null;
    }

    /// <summary>One species' area.</summary>
    public sealed class AnimalArea
    {
        [Authored]
        public AnimalType AnimalType { get; set; }

        [Authored]
        public Collider? AreaBoundsCollider { get; set; }
    }
}
