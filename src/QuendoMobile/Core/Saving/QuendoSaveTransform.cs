using QuendoMobile.Core.Saving.Entries;
using Vornale.Engine.Navigation;
using Vornale.LevelSystem;
using Vornale.MessageSystem;
using Vornale.SaveSystem.Savers;
using Vornale.Utils.Logging;

namespace QuendoMobile.Core.Saving;

/// <summary>Notes where an object stands every few seconds, and puts it back there at the next start.</summary>
public sealed class QuendoSaveTransform : PoseSaver<TransformSaveData>
{
    private const float MeshSearchRadius = 5f;

    [Authored]
    private Transform? targetTransform;

    /// <summary>
    /// For an agent that must never be stranded. If the saved place is not near walkable land, even once every scene
    /// has loaded, the agent stays where its scene put it.
    /// </summary>
    [Authored]
    private bool onlyOntoWalkableLand;

    private TransformSaveData? postponed;

    public string TransformId => Id;
    public string TransformAlias => Alias;
    public override Transform TargetTransform => targetTransform ?? Transform;

    protected override SaverTexts Texts => new(nameof(QuendoSaveTransform), "Transform");

    public void LoadTransform()
    {
        if (IsServiceReady)
            Load();
        else
            VorDebug.LogWarning("[QuendoSaveTransform] Save service not available. Cannot load.");
    }

    public void SaveTransform() => SavePose(hotOnly: true);

    protected override ref List<TransformSaveData> EntriesIn(QuendoSaveData record) => ref record.TransformsData;

    protected override TransformSaveData Capture() =>
        new(Alias, Id, TargetTransform.Position, TargetTransform.Rotation);

    protected override void WhenServiceIsMissing() => VorDebug.LogError("[QuendoSaveTransform] Save service is null!");

    protected override void Restore(TransformSaveData entry)
    {
        if (!onlyOntoWalkableLand || IsNearWalkableLand(entry.Position))
        {
            Place(entry);
            return;
        }

        // The place may be on a bridge whose scene is still to come.
        postponed = entry;
        this.Listen<OnGameScenesLoadedMessage>(PlacePostponed);
    }

    private static bool IsNearWalkableLand(Vector3 saved) =>
        NavigationMesh.TryFindNearest(saved, MeshSearchRadius, out _);

    private static Vector3 NearestWalkable(Vector3 saved)
    {
        if (NavigationMesh.TryFindNearest(saved, MeshSearchRadius, out var sampled, AreaMask.All))
        {
            VorDebug.LogVerbose(
                $"[QuendoSaveTransform] Set position to sampled position: {sampled} (original: {saved})"
            );
            return sampled;
        }

        VorDebug.LogWarning(
            $"[QuendoSaveTransform] Could not find valid NavMesh position near {saved}. Using original position."
        );
        return saved;
    }

    private void PlacePostponed()
    {
        if (postponed is not { } entry)
            return;

        postponed = null;
        if (IsNearWalkableLand(entry.Position))
            Place(entry);
        else
            VorDebug.LogWarning(
                $"[QuendoSaveTransform] {Name} was saved off the land, at {entry.Position}, and is not moved."
            );
    }

    private void Place(TransformSaveData entry)
    {
        // A running agent would pull the object back to where it believes it is.
        var agent = TargetTransform.GetComponent<NavigationAgent>();
        agent?.Enabled = false;
        TargetTransform.Position = agent is null ? entry.Position : NearestWalkable(entry.Position);

        // Four numbers of a damaged file need not make a rotation.
        if (entry.Rotation.LengthSquared() is > 0f and < float.PositiveInfinity)
            TargetTransform.Rotation = entry.Rotation;
        agent?.Enabled = true;
        VorDebug.LogVerbose($"[QuendoSaveTransform] Loaded: Position={entry.Position}, Rotation={entry.Rotation}");
    }
}
