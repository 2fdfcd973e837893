using System.Globalization;
using QuendoMobile.Core.Saving;
using QuendoMobile.Core.Saving.Entries;
using QuendoMobile.Gameplay.Fishing.Rods;
using QuendoMobile.Gameplay.Puddle;
using Vornale.Engine.Navigation;
using Vornale.MessageSystem;
using Vornale.SaveSystem;
using Vornale.SaveSystem.Savers;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Fishing;

/// <summary>
/// Keeps where the boat lies, what it is fitted with and who is aboard: the place in the hot record whenever it has
/// moved, and everything in the main record at each boarding, landing, upgrade and fitting of the cleaner.
/// </summary>
public sealed class QuendoSaveBoat : PoseSaver<BoatSaveData>
{
    private const float MeshSearchRadius = 5f;

    /// <summary>Found on the boat when left out.</summary>
    [Authored]
    private FishingUpgrader? fishingUpgrader;

    /// <summary>Found on the boat when left out.</summary>
    [Authored]
    private PuddleSucker? puddleSucker;

    public string BoatId => Id;
    public override Transform TargetTransform => Transform;

    protected override SaverTexts Texts =>
        new(nameof(QuendoSaveBoat), "Boat")
        {
            NoEntry = "[QuendoSaveBoat] No save data found for boat ID: ",
            AfterNoEntry = ", using default state.",
            NotWritten = "[QuendoSaveBoat] Failed to get boat save data for ID: ",
            IdEmpty = "[QuendoSaveBoat] Boat ID is empty!",
            NoList = "[QuendoSaveBoat] Boat data list is null!",
            NotReadyToSave = "[QuendoSaveBoat] Save service not available. Cannot save.",
        };

    /// <summary>A fresh game leaves the boat where its scene puts it, with nobody aboard, until it is first saved.</summary>
    protected override bool MakesEntryOnLoad => false;

    public void SaveBoat() => SavePose(hotOnly: false);

    public override void Load()
    {
        if (IsServiceReady)
            base.Load();
        else
            VorDebug.LogWarning("[QuendoSaveBoat] Save service not available. Cannot load.", this);
    }

    protected override ref List<BoatSaveData> EntriesIn(QuendoSaveData record) => ref record.BoatsData;

    protected override BoatSaveData Capture() =>
        new()
        {
            BoatId = Id,
            Position = Transform.Position,
            Rotation = Transform.Rotation,
            FishingUpgradeLevel = fishingUpgrader?.CurrentLevel ?? 0,
            IsPlayerOnBoat = FishingService.IsPlayerOnBoat,
            IsFollowerOnBoat = FishingService.IsFollowerOnBoat,
            IsPuddleSuckerUnlocked = puddleSucker?.IsUnlocked ?? false,
        };

    protected override void WhenSaved() => VorDebug.LogVerbose("[QuendoSaveBoat] Saved boat state for ID: " + BoatId);

    protected override void WhenCreated()
    {
        base.WhenCreated();
        fishingUpgrader ??= GetComponent<FishingUpgrader>();
        puddleSucker ??= GetComponent<PuddleSucker>();
    }

    protected override void WhenServiceIsMissing() => VorDebug.LogError("[QuendoSaveBoat] Save service is null!");

    protected override void Subscribe()
    {
        Messages.Subscribe<OnRequestTransitionToBoatMessage>(SaveBoat);
        Messages.Subscribe<OnRequestTransitionToCharacterMessage>(SaveBoat);
        Messages.Subscribe<OnFishingAttributesUpgradedMessage>(SaveBoat);
        Messages.Subscribe<OnPuddleCleanerUnlockedMessage>(SaveBoat);
    }

    protected override void Unsubscribe()
    {
        Messages.Unsubscribe<OnRequestTransitionToBoatMessage>(SaveBoat);
        Messages.Unsubscribe<OnRequestTransitionToCharacterMessage>(SaveBoat);
        Messages.Unsubscribe<OnFishingAttributesUpgradedMessage>(SaveBoat);
        Messages.Unsubscribe<OnPuddleCleanerUnlockedMessage>(SaveBoat);
    }

    protected override void Restore(BoatSaveData entry)
    {
        Place(entry);
        RestoreLevel(entry.FishingUpgradeLevel);
        if (puddleSucker is { IsUnlocked: false } && entry.IsPuddleSuckerUnlocked)
        {
            puddleSucker.UnlockCleaner();
            VorDebug.LogVerbose("[QuendoSaveBoat] Restored puddle sucker unlocked state");
        }
        var isFollowerOnBoat = FollowerAboard(entry);
        FishingService.SetBoatState(entry.IsPlayerOnBoat, isFollowerOnBoat);
        VorDebug.LogVerbose(
            $"[QuendoSaveBoat] Restored boat state: IsPlayerOnBoat={entry.IsPlayerOnBoat}, IsFollowerOnBoat={isFollowerOnBoat}"
        );
        VorDebug.Log("[QuendoSaveBoat] Loaded boat state for ID: " + BoatId);
    }

    /// <summary>A level that the boat does not have, from a damaged or foreign file, leaves the boat at its own.</summary>
    private void RestoreLevel(int level)
    {
        if (fishingUpgrader is null)
            return;

        if (level < 0 || level >= fishingUpgrader.LevelCount)
        {
            var path = PathOf(nameof(BoatSaveData.FishingUpgradeLevel));
            SaveValueNotes.Warn(SaveValueNotes.LeftOut(path, level.ToString(CultureInfo.InvariantCulture)), this);
            return;
        }

        fishingUpgrader.SetLevel(level);
        VorDebug.LogVerbose($"[QuendoSaveBoat] Restored fishing upgrade level: {level}");
    }

    /// <summary>
    /// The dog only ever sails with the player. A file that has it aboard alone is damaged, and taken at its word it
    /// would show Biscuit twice: sitting in the boat and at Quendo's heels ashore.
    /// </summary>
    private bool FollowerAboard(BoatSaveData entry)
    {
        if (entry.IsFollowerOnBoat && !entry.IsPlayerOnBoat)
            VorDebug.LogWarning(
                "[QuendoSaveBoat] The save has the follower aboard without the player; the follower stays ashore.",
                this
            );
        return entry.IsPlayerOnBoat && entry.IsFollowerOnBoat;
    }

    private void Place(BoatSaveData entry)
    {
        // A running agent would pull the boat back to where it believes it is.
        var agent = GetComponent<NavigationAgent>();
        agent?.Enabled = false;
        Transform.Position = agent is null ? entry.Position : OntoMesh(entry.Position);

        // Four numbers of a damaged file need not make a rotation.
        if (entry.Rotation.LengthSquared() is > 0f and < float.PositiveInfinity)
            Transform.Rotation = Quaternion.Normalize(entry.Rotation);
        agent?.Enabled = true;
        VorDebug.LogVerbose(
            $"[QuendoSaveBoat] Restored boat transform: Position={Transform.Position}, Rotation={Transform.Angles}"
        );
    }

    private static Vector3 OntoMesh(Vector3 saved)
    {
        if (NavigationMesh.TryFindNearest(saved, MeshSearchRadius, out var sampled, AreaMask.All))
        {
            VorDebug.LogVerbose($"[QuendoSaveBoat] Set position to sampled position: {sampled} (original: {saved})");
            return sampled;
        }

        VorDebug.LogWarning(
            $"[QuendoSaveBoat] Could not find valid NavMesh position near {saved}. Using original position."
        );
        return saved;
    }
}
