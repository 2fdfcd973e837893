/*
 * Fits AnimalManager to cows by naming their species, and lets game events open pens and spawn
 * cows through methods that hand the work to the base class.
 */
using QuendoMobile.Gameplay.Animals.Management;
using Vornale.GameEvents;

namespace QuendoMobile.Gameplay.Animals.Species.Cows;

/// <summary>The cows and their pens.</summary>
public sealed class CowManager : AnimalManager
{
    [GameEvent]
    public event Action<string>? OnAnyCowStateChanged;

    public override AnimalType AnimalType => AnimalType.Cow;

    [GameFunction]
    public void UnlockNextCowPen() => UnlockNextProcessor();

    [GameFunction]
    public void SpawnCow(int count) => SpawnAnimals(count);

    public List<string> GetCowStates() => GetStateNames();

    /// <summary>
    /// The base class knows only a general change of state; this passes it to listeners of the
    /// cows' event.
    /// </summary>
    protected override void OnHerdStateChanged(string state) => OnAnyCowStateChanged?.Invoke(state);
}

/// <summary>Shows the cows while their facility is open.</summary>
public sealed class CowManagerVisual : AnimalManagerVisual;
