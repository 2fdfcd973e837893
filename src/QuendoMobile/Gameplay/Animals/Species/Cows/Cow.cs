namespace QuendoMobile.Gameplay.Animals.Species.Cows;

/// <summary>A cow, to be lassoed and led to a milking stall.</summary>
public sealed class Cow : LandAnimal
{
    public override AnimalType AnimalType => AnimalType.Cow;
}
