namespace QuendoMobile.Gameplay.Animals.Carrying;

/// <summary>An animal on the stack, and the parent that it had before.</summary>
internal readonly record struct HeldAnimal(AnimalEntity Animal, Transform? OriginalParent);
