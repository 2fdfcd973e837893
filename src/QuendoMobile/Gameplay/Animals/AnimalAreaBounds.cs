/*
 * Maps a species to the collider that bounds its area, from an authored list. AnimalEntity asks
 * through the singleton for the collider of its own species, and the guides draw a coloured box
 * for each area that has one.
 */
using Vornale.Engine.Physics;
using Vornale.Engine.Rendering;
using Vornale.Utils;

namespace QuendoMobile.Gameplay.Animals;

/// <summary>Where each species spawns and wanders, and where the player counts as being among it.</summary>
public sealed class AnimalAreaBounds : Singleton<AnimalAreaBounds>, IHasGuides
{
    [Authored]
    private List<AnimalArea> animalAreas = [];

    /// <summary>
    /// The first entry of the species decides, even if it has no collider and a later duplicate
    /// has. Null therefore means either no entry or an unassigned collider, and callers must allow
    /// for both.
    /// </summary>
    public Collider? GetAnimalArea(AnimalType type)
    {
        foreach (var area in animalAreas)
        {
            if (area.AnimalType == type)
                return area.AreaBoundsCollider;
        }
        return null;
    }

    void IHasGuides.DrawGuides(Guides guides)
    {
        foreach (var area in animalAreas)
        {
            if (area.AreaBoundsCollider is not { } collider)
                continue;

            var frame = new AreaFrame(collider);
            guides.Box(GuideColorOf(area.AnimalType), Bounds.Around(frame.Center, frame.HalfSize), frame.Space);
        }
    }

    private static Color GuideColorOf(AnimalType species) =>
        species switch
        {
            AnimalType.Chicken => new(1f, 0.9f, 0.3f),
            AnimalType.Sheep => new(0.9f, 0.9f, 0.9f),
            AnimalType.Cow => new(0.6f, 0.4f, 0.2f),
            _ => Color.White,
        };

    /// <summary>One species' area.</summary>
    public sealed class AnimalArea
    {
        [Authored]
        public AnimalType AnimalType { get; set; }

        [Authored]
        public Collider? AreaBoundsCollider { get; set; }
    }
}
