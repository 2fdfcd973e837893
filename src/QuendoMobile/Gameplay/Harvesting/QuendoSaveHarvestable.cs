/*
 * Saves its source's state whenever the source is depleted or respawns, and on loading replays a
 * saved depletion onto it. Capture and Restore are the two directions and must agree on what the
 * stored respawn time means.
 */
using QuendoMobile.Core.Saving;
using QuendoMobile.Core.Saving.Entries;
using Vornale.SaveSystem;
using Vornale.SaveSystem.Savers;

namespace QuendoMobile.Gameplay.Harvesting;

/// <summary>Saves whether a source is depleted, and how long it then had to wait. Partial health is not kept.</summary>
public sealed class QuendoSaveHarvestable : EntrySaver<QuendoSaveData, HarvestableSaveData>
{
    [Authored]
    public HarvestableSource HarvestableSource { get; private set; } = null!;

    public SourceRespawner? SourceRespawner { get; private set; }
    public bool HasRespawner => SourceRespawner is not null;
    public SaveUniqueId? UniqueId => SaveUniqueId;

    protected override SaverTexts Texts =>
        field ??= new(nameof(QuendoSaveHarvestable), "Harvestable")
        {
            AfterNoEntry = ". Creating new entry.",
            NotWritten = "[QuendoSaveHarvestable] Failed to get save data for harvestable ID: ",
        };

    public void LoadHarvestable() => Load();

    public void SaveHarvestable() => Save();

    public HarvestableSaveData? GetHarvestableSaveData() => GetEntry();

    protected override void WhenCreated()
    {
        base.WhenCreated();
        // Optional: without a respawner this stays null, and only the depletion itself is saved
        // and restored.
        SourceRespawner = GetComponent<SourceRespawner>();
    }

    /// <summary>
    /// Returned by reference, so the caller can replace the list itself as well as change its
    /// contents.
    /// </summary>
    protected override ref List<HarvestableSaveData> EntriesIn(QuendoSaveData record) => ref record.HarvestablesData;

    /// <summary>
    /// A missing respawner is stored as a time of 0, which Restore reads as no wait to resume.
    /// </summary>
    protected override HarvestableSaveData Capture() =>
        new(Alias, Id, HarvestableSource.IsDepleted, SourceRespawner?.RespawnTimeRemaining ?? 0f);

    protected override void Restore(HarvestableSaveData entry)
    {
        if (!entry.IsDepleted)
            return;

        // Raises OnDepleted as any depletion does, but with IsDepletionRestored set, and does
        // nothing if the source is already depleted.
        HarvestableSource.RestoreDepletion();
        if (entry.RespawnTimeRemaining > 0f)
            SourceRespawner?.RestoreRespawnState(entry.RespawnTimeRemaining);
    }

    protected override void Subscribe()
    {
        HarvestableSource.OnDepleted += Save;
        HarvestableSource.OnRespawned += Save;
    }

    protected override void Unsubscribe()
    {
        HarvestableSource.OnDepleted -= Save;
        HarvestableSource.OnRespawned -= Save;
    }
}
