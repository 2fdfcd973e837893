using QuendoMobile.Gameplay.Player;
using Vornale.StateMachines;

namespace QuendoMobile.Gameplay.Animals.Behaviours.Handling;

/// <summary>Lets a held animal go when the player leaves an animal area, whichever species' it is.</summary>
public sealed class AnimalLeftArea : AnimalBehaviour
{
    /// <summary>Whether the animal is put back on the mesh.</summary>
    [Authored]
    public bool ReleaseAnimalOnExit { get; set; } = true;

    [Authored, FsmParam(FsmParameterType.Trigger)]
    public string HasPlayerExitedParam { get; set; } = "";

    protected override void Enter() => Listen<OnPlayerExitedAnimalAreaMessage>(OnPlayerExitedAnimalArea);

    private void OnPlayerExitedAnimalArea(OnPlayerExitedAnimalAreaMessage message)
    {
        if (!Animal.IsAlive)
            return;

        if (Animal.IsStackable)
            PlayerStack?.Remove(Animal);
        if (ReleaseAnimalOnExit)
            ReturnToMesh();
        Animal.StartInteractionCooldown();
        if (PlayerTransform is not null)
            Executer.SetTrigger(HasPlayerExitedParam);
    }
}
