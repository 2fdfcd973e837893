using QuendoMobile.Gameplay.Animals.Processors;

namespace QuendoMobile.Gameplay.Animals.Species.Cows;

/// <summary>Where cows are milked.</summary>
public sealed class CowPen : AnimalProcessor
{
    public override AnimalType AnimalType => AnimalType.Cow;
}

/// <summary>Shows a <see cref="CowPen"/> as locked or open.</summary>
public sealed class CowPenVisual : AnimalProcessorVisual;
