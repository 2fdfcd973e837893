using Vornale.SaveSystem.PersistentValues;

namespace Vornale.SaveSystem.Samples;

/// <summary>Shows how persistent values are bound to the fields of a record.</summary>
public sealed class ExamplePersistentBehaviourSetup : Component
{
    [Authored]
    private PersistentIntegerBehaviour? playerLevelBehaviour;

    [Authored]
    private PersistentIntegerBehaviour? coinsBehaviour;

    [Authored]
    private PersistentFloatBehaviour? musicVolumeBehaviour;

    /// <summary>The record has no field for it, so it stays unbound.</summary>
    [Authored]
    public PersistentStringBehaviour? PlayerNameBehaviour { get; private set; }

    public void ForceSave() => Saves.Service?.Save();

    protected override void WhenCreated()
    {
        var data = new ExampleSaveData();
        Saves.Service?.RegisterAndLoad(data);
        playerLevelBehaviour?.ReferenceValue = new(() => data.CurrentLevel, level => data.CurrentLevel = level);
        coinsBehaviour?.ReferenceValue = new(() => data.TotalCoins, coins => data.TotalCoins = coins);
        musicVolumeBehaviour?.ReferenceValue = new(() => data.MusicVolume, volume => data.MusicVolume = volume);
    }
}
