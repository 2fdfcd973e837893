using QuendoMobile.Core;
using QuendoMobile.Gameplay.Unlocking;

namespace QuendoMobile.Gameplay.Animals.Processors;

/// <summary>Shows a processor as open while both it and its manager are unlocked.</summary>
[StartOrder(StartOrders.Visuals)]
public class AnimalProcessorVisual : Component
{
    [Authored]
    private AnimalProcessor animalProcessor = null!;

    /// <summary>Serves only as a switch between the locked and the open look.</summary>
    [Authored]
    private Unlocker visualUnlocker = null!;

    protected override void WhenCreated()
    {
        animalProcessor.OnProcessorUnlocked += OnUnlocked;
        animalProcessor.OnProcessorOccupied += OnOccupied;
        animalProcessor.OnProcessorEmptied += Refresh;
        animalProcessor.OnProcessorBecameFull += Refresh;
    }

    protected override void WhenStarted()
    {
        if (animalProcessor.ParentManager is { } manager)
        {
            manager.OnAnimalFacilityUnlocked += Refresh;
            manager.OnAnimalFacilityLocked += Refresh;
        }
        Refresh();
    }

    protected override void WhenDestroyed()
    {
        animalProcessor.OnProcessorUnlocked -= OnUnlocked;
        animalProcessor.OnProcessorOccupied -= OnOccupied;
        animalProcessor.OnProcessorEmptied -= Refresh;
        animalProcessor.OnProcessorBecameFull -= Refresh;
        if (animalProcessor.ParentManager is { } manager)
        {
            manager.OnAnimalFacilityUnlocked -= Refresh;
            manager.OnAnimalFacilityLocked -= Refresh;
        }
    }

    /// <param name="isInstant">False when the player sees the processor being unlocked, for a look that animates that.</param>
    protected virtual void UpdateVisuals(bool isInstant)
    {
        if (animalProcessor is { IsUnlocked: true, ParentManager.IsUnlocked: true })
            visualUnlocker.UnlockHandle();
        else
            visualUnlocker.Lock();
    }

    private void OnUnlocked() => UpdateVisuals(isInstant: false);

    private void OnOccupied(AnimalEntity animal) => Refresh();

    private void Refresh() => UpdateVisuals(isInstant: true);
}
