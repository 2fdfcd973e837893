/*
 * Keeps a companion's pose and following flag, keyed by FollowerId.
 */
using Vornale.SaveSystem;

namespace QuendoMobile.Core.Saving.Entries;

/// <summary>Where a companion stands, and whether it has ever started following.</summary>
public sealed class FollowerSaveData : ISaveEntry
{
    public string FollowerId = "";

    [SaveRange(-SaveLimits.WORLD_REACH, SaveLimits.WORLD_REACH)]
    public Vector3 Position;

    /// <summary>
    /// The components of a unit quaternion lie between -1 and 1. Identity is set because the
    /// default value would be all zeros, which is no rotation.
    /// </summary>
    [SaveRange(-1, 1)]
    public Quaternion Rotation = Quaternion.Identity;
    public bool IsFollowing;

    public FollowerSaveData() { }

    public FollowerSaveData(string alias, string id, Vector3 position, Quaternion rotation, bool isFollowing)
    {
        FollowerId = id;
        Position = position;
        Rotation = rotation;
        IsFollowing = isFollowing;
    }

    string ISaveEntry.Key => FollowerId;
}
