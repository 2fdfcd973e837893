/*
 * The slot's own events decide when the bar is visible: it appears when an animal occupies the
 * slot and goes when processing completes. In between, each frame copies the slot's progress into
 * the bar. The handlers are detached again on destruction, so the slot does not keep calling a
 * destroyed bar.
 */
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Animals.Processors;
using QuendoMobile.UI.Interactions;

namespace QuendoMobile.UI.Animals;

/// <summary>The bar of the processing time that is left in one slot.</summary>
public sealed class AnimalProcessorSlotUI : AnimatedFillBarUI
{
    [Authored]
    private AnimalProcessorSlot? processorSlot;

    protected override void WhenStarted()
    {
        base.WhenStarted();
        processorSlot?.OnSlotOccupied += ShowCanvas;
        processorSlot?.OnSlotProcessingComplete += HideCanvas;
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        processorSlot?.OnSlotOccupied -= ShowCanvas;
        processorSlot?.OnSlotProcessingComplete -= HideCanvas;
    }

    protected override void EachFrame()
    {
        if (processorSlot is { IsOccupied: true })
            UpdateFillBar(processorSlot.ProcessingProgress);
    }

    private void ShowCanvas(AnimalEntity animal) => ShowCanvas();

    private void HideCanvas(AnimalEntity? animal) => HideCanvas();
}
