using QuendoMobile.Core.Saving;
using QuendoMobile.Core.Saving.Entries;
using Vornale.SaveSystem.Savers;

namespace QuendoMobile.UI.Common;

/// <summary>Remembers a screen that was asked to open and is not yet done with, so that a quit does not lose it.</summary>
public sealed class QuendoSaveUIStateOpener : EntrySaver<QuendoSaveData, OpenerSaveData>
{
    [Authored]
    public UIStateOpener Opener { get; private set; } = null!;

    protected override SaverTexts Texts => new(nameof(QuendoSaveUIStateOpener), "Opener");

    protected override ref List<OpenerSaveData> EntriesIn(QuendoSaveData record) => ref record.OpenersData;

    protected override OpenerSaveData Capture() => new(Alias, Id, Opener.IsDue);

    protected override void Restore(OpenerSaveData entry) => Opener.RestoreState(entry.IsDue);

    protected override void Subscribe() => Opener.OnDueChanged += Save;

    protected override void Unsubscribe() => Opener.OnDueChanged -= Save;
}
