/*
 * Switches the parents of a herd and its processors on or off to match the manager's IsUnlocked.
 * Both of the manager's events lead to UpdateVisuals, which reads the current state rather than
 * being told it.
 */
using QuendoMobile.Core;

namespace QuendoMobile.Gameplay.Animals.Management;

/// <summary>Hides a species' herd, its processors or both while their facility is locked.</summary>
[StartOrder(StartOrders.Visuals)]
public class AnimalManagerVisual : Component
{
    [Authored]
    private AnimalManager animalManager = null!;

    [Authored]
    private bool hideAnimalsOnUnlock = true;

    [Authored]
    private bool hideProcessorsOnUnlock;

    protected override void WhenCreated()
    {
        animalManager.OnAnimalFacilityUnlocked += UpdateVisuals;
        animalManager.OnAnimalFacilityLocked += UpdateVisuals;
    }

    /// <summary>
    /// A manager that starts locked raises no event, since it was never unlocked, so the first
    /// state is applied here.
    /// </summary>
    protected override void WhenStarted() => UpdateVisuals();

    protected override void WhenDestroyed()
    {
        animalManager.OnAnimalFacilityUnlocked -= UpdateVisuals;
        animalManager.OnAnimalFacilityLocked -= UpdateVisuals;
    }

    protected virtual void UpdateVisuals()
    {
        if (hideAnimalsOnUnlock)
            animalManager.AnimalsParent.SceneObject.SetActive(animalManager.IsUnlocked);
        if (hideProcessorsOnUnlock)
            animalManager.ProcessorsParent.SceneObject.SetActive(animalManager.IsUnlocked);
    }
}
