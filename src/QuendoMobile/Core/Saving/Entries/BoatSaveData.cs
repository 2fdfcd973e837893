using Vornale.SaveSystem;

namespace QuendoMobile.Core.Saving.Entries;

/// <summary>Where a boat lies, what it is fitted with and who is aboard. A changed copy must be put back in its list.</summary>
public struct BoatSaveData : ISaveEntry
{
    public string BoatId;

    [SaveRange(-SaveLimits.WORLD_REACH, SaveLimits.WORLD_REACH)]
    public Vector3 Position;

    [SaveRange(-1, 1)]
    public Quaternion Rotation;

    [SaveRange(0, SaveLimits.LAST_INDEX)]
    public int FishingUpgradeLevel;
    public bool IsPlayerOnBoat;
    public bool IsFollowerOnBoat;
    public bool IsPuddleSuckerUnlocked;

    readonly string ISaveEntry.Key => BoatId;
}
