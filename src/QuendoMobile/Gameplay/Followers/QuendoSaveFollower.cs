/*
 * Saves a follower's pose and its "has followed once" flag when it starts or stops following, and
 * puts both back on load. The flag lives in the follower controller; the first start message sets
 * it, and a stop before that saves nothing. Load hands over to the base class only when an entry
 * exists, and Capture and Restore translate between the follower and that entry.
 */
using QuendoMobile.Core.Saving;
using QuendoMobile.Core.Saving.Entries;
using Vornale.MessageSystem;
using Vornale.SaveSystem.Savers;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Followers;

/// <summary>
/// Keeps a follower's place from the first time it follows. The saved flag means "has followed once", so one that was
/// waiting when the game was saved follows again after a load.
/// </summary>
public sealed class QuendoSaveFollower : PoseSaver<FollowerSaveData>
{
    private const string Prefix = $"[{nameof(QuendoSaveFollower)}]";
    private const string Kind = "Follower";

    [Authored]
    private FollowerController followerController = null!;

    public string FollowerId => Id;
    public string FollowerAlias => Alias;
    public override Transform TargetTransform => followerController.Transform;

    public bool HasStartedFollowingOnce
    {
        get => followerController.HasStartedFollowingOnce;
        set => followerController.HasStartedFollowingOnce = value;
    }

    /// <summary>
    /// Stays false until the first follow, or until an entry with the flag set is restored.
    /// </summary>
    protected override bool IsTracking => HasStartedFollowingOnce;

    protected override SaverTexts Texts =>
        new(nameof(QuendoSaveFollower), Kind)
        {
            IdEmpty = $"{Prefix} Cannot access {Kind} data. Follower ID is empty!",
            NoEntry = $"{Prefix} No save data found for {Kind} ID: ",
        };

    public void SaveFollower() => SavePose(hotOnly: false);

    /// <summary>Without an entry the follower stays as the scene has it, and none is made.</summary>
    public override void Load()
    {
        // Readiness is checked first, so no entry is looked up without the service.
        if (!IsServiceReady)
            this.LogWarning($"{Prefix} Save service not available. Cannot check for existing data.");
        else if (FindEntry() is null)
            this.LogVerbose($"{Prefix} No existing save data for {Kind} {Id}. Waiting for first follow command.");
        else
        {
            base.Load();
            this.LogVerbose(
                $"{Prefix} Found existing save data for {Kind} {Id}. HasFollowedOnce={HasStartedFollowingOnce}"
            );
        }
    }

    protected override void WhenServiceIsMissing() => this.LogError($"{Prefix} Save service is null!");

    protected override void Subscribe()
    {
        this.Listen<FollowerStartedFollowingMessage>(OnStartedFollowing);
        this.Listen<FollowerStoppedFollowingMessage>(OnStoppedFollowing);
    }

    protected override ref List<FollowerSaveData> EntriesIn(QuendoSaveData record) => ref record.FollowersData;

    /// <summary>
    /// The last value is the lasting flag, not whether the follower is moving along right now;
    /// Restore reads it back as IsFollowing.
    /// </summary>
    protected override FollowerSaveData Capture() =>
        new(Alias, Id, TargetTransform.Position, TargetTransform.Rotation, HasStartedFollowingOnce);

    protected override void Restore(FollowerSaveData entry)
    {
        // Set before the controller is restored, so if that leads to a start message,
        // OnStartedFollowing does not take it for the first one.
        HasStartedFollowingOnce = entry.IsFollowing;
        followerController.RestoreState(entry.Position, entry.Rotation, entry.IsFollowing);
    }

    private void OnStartedFollowing()
    {
        if (!HasStartedFollowingOnce)
        {
            // Has to be set before the save below, because Capture reads it.
            HasStartedFollowingOnce = true;
            this.LogVerbose($"{Prefix} {Kind} {Id} started following for the first time. Save system activated.");
        }
        SaveFollower();
    }

    private void OnStoppedFollowing()
    {
        // A stop before the first follow is not saved, which leaves the follower to its place in
        // the scene.
        if (HasStartedFollowingOnce)
            SaveFollower();
    }
}
