/*
 * Accepts each load and save without touching storage, so a record keeps the values it already has
 * and no load counts as having found a save.
 */
namespace Vornale.SaveSystem.Strategies;

/// <summary>Stores nothing: the records live in memory, and every start is a new game.</summary>
public sealed class NoneSaveStrategy : BaseSaveStrategy
{
    public override bool ShouldBeUsedInBackups => false;

    public override bool HasSave() => false;

    public override void Load(ISaveData? saveData)
    {
        LogDetail("Load called but ignored (NoneSaveStrategy)");
        HasLoadedSave = false;
    }

    public override bool SaveImmediate(ISaveData? saveData)
    {
        LogDetail("Save called but ignored (NoneSaveStrategy)");
        // True tells the caller that the save succeeded; false would read as a failure.
        return true;
    }

    public override void DeleteAll() => LogDetail("DeleteAll called but ignored (NoneSaveStrategy)");

    protected override void Init() => LogDetail("Initialized. No save/load operations will be performed.");
}
