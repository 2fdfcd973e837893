/*
 * Names sheep as the species that AnimalManager is to handle, and gives game events their own
 * functions for opening pens and spawning, each a plain call to the base class.
 */
using QuendoMobile.Gameplay.Animals.Management;
using Vornale.GameEvents;

namespace QuendoMobile.Gameplay.Animals.Species.Flocks;

/// <summary>The sheep and their pens.</summary>
public sealed class SheepManager : AnimalManager
{
    [GameEvent]
    public event Action<string>? OnAnySheepStateChanged;

    public override AnimalType AnimalType => AnimalType.Sheep;

    [GameFunction]
    public void UnlockNextSheepPen() => UnlockNextProcessor();

    [GameFunction]
    public void SpawnSheep(int count) => SpawnAnimals(count);

    public List<string> GetSheepStates() => GetStateNames();

    /// <summary>
    /// Hands the name of the state on unchanged; without listeners nothing happens.
    /// </summary>
    protected override void OnHerdStateChanged(string state) => OnAnySheepStateChanged?.Invoke(state);
}

/// <summary>Shows the sheep while their facility is open.</summary>
public sealed class SheepManagerVisual : AnimalManagerVisual;
