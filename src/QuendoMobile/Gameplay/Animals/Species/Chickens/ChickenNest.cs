using QuendoMobile.Gameplay.Animals.Processors;

namespace QuendoMobile.Gameplay.Animals.Species.Chickens;

/// <summary>Where hens lay their eggs.</summary>
public sealed class ChickenNest : AnimalProcessor
{
    public override AnimalType AnimalType => AnimalType.Chicken;
}

/// <summary>Shows a <see cref="ChickenNest"/> as locked or open.</summary>
public sealed class ChickenNestVisual : AnimalProcessorVisual;
