using QuendoMobile.Core.Saving.Entries;
using Vornale.SaveSystem;

namespace QuendoMobile.Core.Saving;

/// <summary>The positions, which change all the time and so have a small file. The lists are the main record's own.</summary>
public sealed class QuendoHotSaveData : IMarkedSaveData
{
    public int SaveVersion = QuendoSaveData.CURRENT_VERSION;
    public List<TransformSaveData> TransformsData = [];
    public List<FollowerSaveData> FollowersData = [];
    public List<BoatSaveData> BoatsData = [];

    /// <summary>The mark of the main record that these positions go with.</summary>
    [SaveRange(0, long.MaxValue)]
    public long SaveMark;

    public int Version => SaveVersion;

    long IMarkedSaveData.Mark
    {
        get => SaveMark;
        set => SaveMark = value;
    }

    public bool IsValid() => SaveVersion > 0 && SaveJson.HasEveryMember(this);

    public void ResetToDefaults() => SaveJson.CopyMembers(new QuendoHotSaveData(), this);
}
