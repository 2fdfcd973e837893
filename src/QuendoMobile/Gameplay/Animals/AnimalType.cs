namespace QuendoMobile.Gameplay.Animals;

/// <summary>A species that the player can handle.</summary>
public enum AnimalType
{
    None,
    Chicken,
    Sheep,
    Cow,
    Fish,
}
