/*
 * Keeps the CurrentIndex of one SequentialTeleporter in the save data, as one entry in a list
 * shared by such teleporters. Every trip raises OnTeleported, which saves; a restore goes back
 * through RestoreIndex and so raises no event and moves nobody.
 */
using QuendoMobile.Core.Saving;
using QuendoMobile.Core.Saving.Entries;
using Vornale.SaveSystem;
using Vornale.SaveSystem.Savers;

namespace QuendoMobile.Gameplay.Teleport;

/// <summary>Remembers how far a sequential teleporter has come in its list.</summary>
public sealed class QuendoSaveSequentialTeleporter : EntrySaver<QuendoSaveData, SequentialTeleporterSaveData>
{
    private const string Prefix = "[" + nameof(QuendoSaveSequentialTeleporter) + "]";

    [Authored]
    public SequentialTeleporter SequentialTeleporter { get; private set; } = null!;

    public string TeleporterId => Id;
    public string TeleporterAlias => Alias;

    protected override SaverTexts Texts =>
        field ??= new(nameof(QuendoSaveSequentialTeleporter), "Teleporter")
        {
            IdEmpty = $"{Prefix} Cannot access save data. Teleporter ID is empty!",
            NoList = $"{Prefix} Sequential teleporter save data list not found.",
            NotWritten = $"{Prefix} Could not access save data for teleporter ID: ",
        };

    protected override ref List<SequentialTeleporterSaveData> EntriesIn(QuendoSaveData record) =>
        ref record.SequentialTeleportersData;

    /// <summary>
    /// The index has already advanced when OnTeleported is raised, so the entry names the next
    /// place: after the first trip through three places it holds 1.
    /// </summary>
    protected override SequentialTeleporterSaveData Capture() => new(Id, SequentialTeleporter.CurrentIndex);

    /// <summary>
    /// For three places the bounds are 0 and 2. An empty list gives an upper bound of -1, which
    /// RestoreIndex turns into index 0 by clamping again.
    /// </summary>
    protected override void Restore(SequentialTeleporterSaveData entry) =>
        SequentialTeleporter.RestoreIndex(
            SaveValueNotes.Bounded(
                entry.CurrentIndex,
                0,
                SequentialTeleporter.Count - 1,
                PathOf(nameof(entry.CurrentIndex)),
                this
            )
        );

    protected override void Subscribe() => SequentialTeleporter.OnTeleported += Save;

    protected override void Unsubscribe() => SequentialTeleporter.OnTeleported -= Save;
}
