/*
 * Takes one animal through a reservation, its processing and its departure: TryReserve, then
 * StartProcessing, then FreeSlot, which the animal's leaving message brings about. EachFrame
 * counts the processing time down, but its end only raises an event, and the animal keeps the
 * slot. CurrentAnimal is set with the reservation and cleared when that is cancelled or the slot
 * is freed.
 */
using Vornale.InventorySystem.Generation;
using Vornale.MessageSystem;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Animals.Processors;

/// <summary>One animal's place in a processor: reserved while it comes, then occupied until it has rested.</summary>
public sealed class AnimalProcessorSlot : Component
{
    [Authored]
    private Transform? slotAnimalPoint;

    [Authored]
    private int generationCyclesPerProcess = 1;

    private bool isOccupied;
    private bool isReserved;
    private float processingTimer;
    private float processingDuration;

    public event Action<AnimalEntity>? OnSlotOccupied;

    public event Action<AnimalEntity?>? OnSlotProcessingComplete;

    public event Action? OnSlotEmptied;

    [Authored]
    public Generator? Generator { get; private set; }

    /// <summary>The animal that has reserved or occupies it.</summary>
    public AnimalEntity? CurrentAnimal { get; private set; }

    public Transform SlotAnimalPoint => slotAnimalPoint.IsAlive ? slotAnimalPoint : Transform;

    /// <summary>True while it is reserved, too.</summary>
    public bool IsOccupied => isOccupied || isReserved;

    /// <summary>The share of the processing time that is left: it runs from 1 down to 0.</summary>
    public float ProcessingProgress =>
        processingDuration > 0f ? Maths.Clamp01(processingTimer / processingDuration) : 1f;

    public bool TryReserve(AnimalEntity? animal)
    {
        if (IsOccupied || !animal.IsAlive)
            return false;

        (CurrentAnimal, isReserved) = (animal, true);
        return true;
    }

    /// <summary>
    /// Works only until processing starts; an occupied slot is left as it is. It raises no
    /// OnSlotEmptied.
    /// </summary>
    public void CancelReservation()
    {
        if (isReserved)
            (CurrentAnimal, isReserved) = (null, false);
    }

    public void StartProcessing(float duration)
    {
        if (!isReserved || CurrentAnimal is not { } animal)
        {
            Log.Warning("Attempted to start processing without reservation", this);
            return;
        }

        (isOccupied, isReserved) = (true, false);
        // Both start equal, so ProcessingProgress begins at 1; with a duration of 3 it reads 0.5
        // once 1.5 has passed.
        processingTimer = processingDuration = duration;
        StartGenerator(duration);
        OnSlotOccupied?.Invoke(animal);
    }

    public void CompleteProcessing()
    {
        // With the timer at zero, EachFrame skips this slot and does not report the end a second
        // time.
        processingTimer = 0f;
        OnSlotProcessingComplete?.Invoke(CurrentAnimal);
    }

    public void FreeSlot()
    {
        if (CurrentAnimal.IsAlive)
            CurrentAnimal.Transform.SetParent(null);
        (CurrentAnimal, isOccupied, processingDuration) = (null, false, 0f);
        // Raised after the state is cleared, since the processor then asks whether any slot is
        // still occupied.
        OnSlotEmptied?.Invoke();
    }

    protected override void WhenStarted() => this.Listen<OnAnimalLeavingProcessorSlotMessage>(OnAnimalLeaving);

    protected override void EachFrame()
    {
        if (!isOccupied || processingTimer <= 0f)
            return;

        processingTimer -= Time.Delta;
        if (processingTimer <= 0f)
            CompleteProcessing();
    }

    private void StartGenerator(float duration)
    {
        if (!Generator.IsAlive)
            return;

        // In any other mode the generator is not started, but the animal's processing goes on
        // without it.
        if (Generator.Mode != Generator.GenerationMode.TriggeredWithExternalLimit)
        {
            VorDebug.LogError(
                $"Generator on {Name} is not set to TriggeredWithExternalLimit mode, but is being triggered by "
                    + "AnimalProcessorSlot. Please check configuration.",
                this
            );
            return;
        }

        // At least one cycle, so the division cannot be by zero. A duration of 3 with 2 cycles
        // gives 1.5 for each.
        var cycles = Math.Max(generationCyclesPerProcess, 1);
        Generator.SetGenerationLimit(cycles, duration / cycles);
        Generator.StartGeneration();
    }

    private void OnAnimalLeaving(OnAnimalLeavingProcessorSlotMessage message)
    {
        // Both must match, so a late message cannot free a slot that has since gone to another
        // animal.
        if (message.Slot == this && message.Animal == CurrentAnimal)
            FreeSlot();
    }
}
