using QuendoMobile.Gameplay.Animals.Processors;

namespace QuendoMobile.Gameplay.Animals.Species.Flocks;

/// <summary>Where sheep are shorn.</summary>
public sealed class SheepPen : AnimalProcessor
{
    public override AnimalType AnimalType => AnimalType.Sheep;
}

/// <summary>Shows a <see cref="SheepPen"/> as locked or open.</summary>
public sealed class SheepPenVisual : AnimalProcessorVisual;
