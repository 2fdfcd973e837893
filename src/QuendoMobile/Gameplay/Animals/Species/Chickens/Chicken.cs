namespace QuendoMobile.Gameplay.Animals.Species.Chickens;

/// <summary>A hen, to be caught and carried to a nest.</summary>
public sealed class Chicken : LandAnimal
{
    public override AnimalType AnimalType => AnimalType.Chicken;
}
