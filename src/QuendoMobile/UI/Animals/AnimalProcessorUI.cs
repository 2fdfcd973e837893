/*
 * One bar stands for a whole processor: its occupied and emptied events show and hide it, and each
 * frame in between fills it with the mean progress of the slots in use. The slots are gathered
 * once, at the start, so slots added under the parent later are not counted.
 */
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Animals.Processors;
using QuendoMobile.UI.Interactions;

namespace QuendoMobile.UI.Animals;

/// <summary>The bar of the mean processing time that is left in a processor's occupied slots.</summary>
public sealed class AnimalProcessorUI : AnimatedFillBarUI
{
    [Authored]
    private AnimalProcessor? processor;

    private List<AnimalProcessorSlot> processorSlots = [];

    public float CalculateAverageProgress()
    {
        var (sum, count) = (0f, 0);
        foreach (var slot in processorSlots)
        {
            // Empty slots stay out of both sum and count: progress 0.2 and 0.6 beside one empty
            // slot gives 0.4, not 0.27.
            if (slot.IsOccupied)
                (sum, count) = (sum + slot.ProcessingProgress, count + 1);
        }
        // With no slot occupied this returns 0 instead of dividing by zero.
        return count > 0 ? sum / count : 0f;
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        if (!processor.IsAlive)
            return;

        // The slots of a processor that is still locked are inactive.
        processorSlots = processor.SlotsParent.GetComponentsInChildren<AnimalProcessorSlot>(includeInactive: true);
        processor.OnProcessorOccupied += OnProcessorOccupied;
        processor.OnProcessorEmptied += HideCanvas;
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        processor?.OnProcessorOccupied -= OnProcessorOccupied;
        processor?.OnProcessorEmptied -= HideCanvas;
    }

    protected override void EachFrame()
    {
        if (processor is { IsOccupied: true })
            UpdateFillBar(CalculateAverageProgress());
    }

    private void OnProcessorOccupied(AnimalEntity animal) => ShowCanvas();
}
