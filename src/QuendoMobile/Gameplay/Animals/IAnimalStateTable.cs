namespace QuendoMobile.Gameplay.Animals;

/// <summary>A component that reacts to animals' states by name, so that the content check can hold it to their graphs.</summary>
public interface IAnimalStateTable
{
    IEnumerable<AnimalStateCue> Cues { get; }
}
