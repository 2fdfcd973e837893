/*
 * Gives the shared herd code of AnimalManager its species, and offers it to game events under
 * chicken names. The public methods only pass their calls on to the base class.
 */
using QuendoMobile.Gameplay.Animals.Management;
using Vornale.GameEvents;

namespace QuendoMobile.Gameplay.Animals.Species.Chickens;

/// <summary>The chickens and their nests.</summary>
public sealed class ChickenManager : AnimalManager
{
    [GameEvent]
    public event Action<string>? OnAnyChickenStateChanged;

    public override AnimalType AnimalType => AnimalType.Chicken;

    [GameFunction]
    public void UnlockNextChickenNest() => UnlockNextProcessor();

    [GameFunction]
    public void SpawnChickens(int count) => SpawnAnimals(count);

    public List<string> GetChickenStates() => GetStateNames();

    /// <summary>
    /// Turns the herd's state changes, as the base class reports them, into the game event.
    /// </summary>
    protected override void OnHerdStateChanged(string state) => OnAnyChickenStateChanged?.Invoke(state);
}

/// <summary>Shows the chickens while their facility is open.</summary>
public sealed class ChickenManagerVisual : AnimalManagerVisual;
