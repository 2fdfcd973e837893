/*
 * Saves the selector's index whenever a selection raises its event, and puts it back through
 * RestoreState, which raises none, so that restoring does not cause another save.
 */
using QuendoMobile.Core.Saving;
using QuendoMobile.Core.Saving.Entries;
using Vornale.SaveSystem;
using Vornale.SaveSystem.Savers;

namespace QuendoMobile.Core.Utility;

/// <summary>Remembers which object a selector shows.</summary>
public sealed class QuendoSaveSelector : EntrySaver<QuendoSaveData, SelectorSaveData>
{
    [Authored]
    public ObjectSelector ObjectSelector { get; private set; } = null!;

    protected override SaverTexts Texts => new(nameof(QuendoSaveSelector), "Selector");

    protected override ref List<SelectorSaveData> EntriesIn(QuendoSaveData record) => ref record.SelectorsData;

    protected override SelectorSaveData Capture() => new(Alias, Id, ObjectSelector.SelectedIndex);

    /// <summary>
    /// The limits match what RestoreState accepts: with four options, 0 to 3.
    /// </summary>
    protected override void Restore(SelectorSaveData entry) =>
        ObjectSelector.RestoreState(
            SaveValueNotes.Bounded(
                entry.SelectedIndex,
                0,
                ObjectSelector.OptionCount - 1,
                PathOf(nameof(entry.SelectedIndex)),
                this
            )
        );

    protected override void Subscribe() => ObjectSelector.OnNewObjectSelected += SaveSelector;

    protected override void Unsubscribe() => ObjectSelector.OnNewObjectSelected -= SaveSelector;

    /// <summary>
    /// The index can be ignored because Capture reads SelectedIndex, which is set before the event.
    /// Being a named method, it can be unsubscribed again.
    /// </summary>
    private void SaveSelector(int index) => Save();
}
