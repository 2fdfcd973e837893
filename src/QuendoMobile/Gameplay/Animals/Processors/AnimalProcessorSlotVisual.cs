namespace QuendoMobile.Gameplay.Animals.Processors;

/// <summary>Lets content greet an animal that settles in a slot, and see it off.</summary>
public sealed class AnimalProcessorSlotVisual : Component
{
    /// <summary>The slot on the same object, unless another is named.</summary>
    [Authored]
    private AnimalProcessorSlot? slot;

    [Authored]
    private AuthoredEvent onOccupied = new();

    [Authored]
    private AuthoredEvent onEmptied = new();

    private AnimalProcessorSlot Slot => slot ??= RequireComponent<AnimalProcessorSlot>();

    protected override void WhenCreated()
    {
        Slot.OnSlotOccupied += OnSlotOccupied;
        Slot.OnSlotEmptied += onEmptied.Invoke;
    }

    protected override void WhenDestroyed()
    {
        Slot.OnSlotOccupied -= OnSlotOccupied;
        Slot.OnSlotEmptied -= onEmptied.Invoke;
    }

    private void OnSlotOccupied(AnimalEntity animal) => onOccupied.Invoke();
}
