/*
 * Writes a fog's state to the save each time the fog is switched on or off, by listening to its
 * two events, and puts it back through Fog.RestoreState.
 */
using QuendoMobile.Core.Saving;
using QuendoMobile.Core.Saving.Entries;
using Vornale.SaveSystem.Savers;

namespace QuendoMobile.Gameplay.Fogs;

/// <summary>Remembers whether a fog is still there.</summary>
public sealed class QuendoSaveFog : EntrySaver<QuendoSaveData, FogSaveData>
{
    [Authored]
    public Fog Fog { get; private set; } = null!;

    protected override SaverTexts Texts => new(nameof(QuendoSaveFog), "Fog");

    protected override ref List<FogSaveData> EntriesIn(QuendoSaveData record) => ref record.FogsData;

    protected override FogSaveData Capture() => new(Alias, Id, Fog.IsActive);

    /// <summary>
    /// RestoreState raises neither event, so loading does not set off another Save.
    /// </summary>
    protected override void Restore(FogSaveData entry) => Fog.RestoreState(entry.IsActivated);

    protected override void Subscribe()
    {
        Fog.OnActivated += Save;
        Fog.OnDeactivated += Save;
    }

    protected override void Unsubscribe()
    {
        Fog.OnActivated -= Save;
        Fog.OnDeactivated -= Save;
    }
}
