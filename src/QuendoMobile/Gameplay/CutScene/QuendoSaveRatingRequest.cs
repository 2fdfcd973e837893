using QuendoMobile.Core.Saving;
using QuendoMobile.Core.Saving.Entries;
using Vornale.SaveSystem.Savers;

namespace QuendoMobile.Gameplay.CutScene;

/// <summary>Remembers a rating request whose screen has not been shown yet, so that a quit does not lose it.</summary>
public sealed class QuendoSaveRatingRequest : EntrySaver<QuendoSaveData, OpenerSaveData>
{
    [Authored]
    private RequestInAppReviewCutscene request = null!;

    protected override SaverTexts Texts => new(nameof(QuendoSaveRatingRequest), "Rating request");

    public override void Save()
    {
        // Kept at once: what asked for it, as the chapter's end, is done with in the same moment.
        if (Write(hotOnly: false) && request.IsDue)
            SaveMilestone();
    }

    protected override ref List<OpenerSaveData> EntriesIn(QuendoSaveData record) => ref record.OpenersData;

    protected override OpenerSaveData Capture() => new(Alias, Id, request.IsDue);

    protected override void Restore(OpenerSaveData entry) => request.RestoreState(entry.IsDue);

    protected override void Subscribe() => request.OnDueChanged += Save;

    protected override void Unsubscribe() => request.OnDueChanged -= Save;
}
