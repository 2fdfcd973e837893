/*
 * Ties one FastTravelPoint to its entry in the save record. Either activation event calls Save,
 * Capture builds an entry from the id and the current state, and Restore hands the stored flag
 * back to the point.
 */
using QuendoMobile.Core.Saving;
using QuendoMobile.Core.Saving.Entries;
using Vornale.SaveSystem.Savers;

namespace QuendoMobile.Gameplay.FastTravel;

/// <summary>Remembers whether a fast-travel point has been activated.</summary>
public sealed class QuendoSaveFastTravelPoint : EntrySaver<QuendoSaveData, FastTravelSaveData>
{
    private const string Prefix = "[" + nameof(QuendoSaveFastTravelPoint) + "]";

    [Authored]
    public FastTravelPoint FastTravelPoint { get; private set; } = null!;

    public string FastTravelPointId => Id;
    public string FastTravelPointAlias => Alias;

    /// <summary>
    /// Built on first use and then kept, so later reads return the same object.
    /// </summary>
    protected override SaverTexts Texts =>
        field ??= new(nameof(QuendoSaveFastTravelPoint), "Fast travel point")
        {
            IdEmpty = $"{Prefix} Cannot access fast travel data. Fast travel point ID is empty!",
            NoList = $"{Prefix} Fast travel save data list not found.",
        };

    /// <summary>
    /// Returned by reference, so the caller can replace the record's list itself as well as change
    /// its contents.
    /// </summary>
    protected override ref List<FastTravelSaveData> EntriesIn(QuendoSaveData record) => ref record.FastTravelPointsData;

    protected override FastTravelSaveData Capture() => new(Id, FastTravelPoint.IsActivated);

    /// <summary>
    /// A restore that changes the state raises the point's events, and so calls Save if Subscribe
    /// has already run.
    /// </summary>
    protected override void Restore(FastTravelSaveData entry) =>
        FastTravelPoint.RestoreActivationState(entry.IsActivated);

    protected override void Subscribe()
    {
        FastTravelPoint.OnFastTravelPointActivated += Save;
        FastTravelPoint.OnFastTravelPointDeactivated += Save;
    }

    protected override void Unsubscribe()
    {
        FastTravelPoint.OnFastTravelPointActivated -= Save;
        FastTravelPoint.OnFastTravelPointDeactivated -= Save;
    }
}
