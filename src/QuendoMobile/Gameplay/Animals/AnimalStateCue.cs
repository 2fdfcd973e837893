namespace QuendoMobile.Gameplay.Animals;

/// <summary>A row of a table of reactions: which species entering which state it is for.</summary>
public abstract class AnimalStateCue
{
    private const string NoState = "NullState";

    [Authored]
    public string StateName { get; init; } = "";

    [Authored]
    public AnimalType AnimalType { get; init; }

    public bool Matches(OnAnimalStateChangedMessage change) =>
        StateName == (change.NewState?.Name ?? NoState) && AnimalType == (change.Animal?.AnimalType ?? AnimalType.None);
}
