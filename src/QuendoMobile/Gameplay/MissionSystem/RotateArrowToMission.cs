using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.MissionSystem.Guidance;
using Vornale.Engine.Navigation;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.MissionSystem;

/// <summary>
/// The guide arrow: stays with the object it was placed under, or with the boat while that carries the player, and points
/// along the way on foot or by water to the current mission's target.
/// </summary>
public sealed class RotateArrowToMission : Component
{
    private const float MinSquaredOffset = 0.001f;

    [Authored]
    private SceneObject arrowVisual = null!;

    [Authored]
    private float rotationSpeed = 5f;

    [Authored]
    private float minDistanceToShow = 3f;

    [Authored]
    private float targetRefreshInterval = 0.5f;

    private readonly WayAhead way = new();
    private Transform? parentTransform;
    private Missions? missionsService;
    private Transform? cachedMissionTargetTransform;
    private float targetRefreshTimer;
    private bool plannedAfloat;

    /// <summary>The point of the way that the arrow turns to while it is shown.</summary>
    public Vector3? PointedAt { get; private set; }

    /// <summary>Aboard, the player is left on the jetty, hidden, and the boat is where he is.</summary>
    private static bool IsAfloat => FishingService.IsPlayerOnBoat && FishingService.BoatTransform.IsAlive;

    private Transform? Carrier => IsAfloat ? FishingService.BoatTransform : parentTransform;

    private bool HasTargetToShow =>
        cachedMissionTargetTransform.IsAlive && missionsService?.CurrentRuntimeMission is { ShowGuideArrow: true };

    protected override void WhenCreated()
    {
        // As a child it would swing round whenever the player turns.
        parentTransform = Transform.Parent;
        Transform.SetParent(null);
    }

    protected override void WhenStarted()
    {
        this.Listen<OnRuntimeMissionsInitializedMessage>(Refresh);
        this.Listen<OnMissionStartedMessage>(Refresh);
        this.Listen<OnMissionUpdatedMessage>(Refresh);
        this.Listen<OnMissionCompletedMessage>(Refresh);
        this.Listen<OnMissionStoryFollowedMessage>(Refresh);

        missionsService = Missions.Service;
        if (missionsService is { RuntimeMissionsInitialized: true })
            Refresh();
    }

    // Hidden, it points nowhere: it stops following the player, so what it last saw is soon wrong.
    protected override void WhenDisabled() => PointedAt = null;

    // Late, so that it neither trails the player by a frame nor flashes up when a message finds the target close by.
    protected override void EachLateFrame()
    {
        if (missionsService is not { RuntimeMissionsInitialized: true })
            return;

        if (Carrier is { IsAlive: true } carrier)
            Transform.Position = carrier.Position;

        targetRefreshTimer -= Time.Delta;
        if (targetRefreshTimer <= 0f || IsAfloat != plannedAfloat)
            LookUpTarget();

        var offset = HasTargetToShow ? cachedMissionTargetTransform!.Position - Transform.Position : Vector3.Zero;
        var isShown = HasTargetToShow && offset.Length() >= minDistanceToShow;
        arrowVisual.SetActive(isShown);
        PointedAt = isShown ? way.PointToHeadFor(Transform.Position) : null;
        if (PointedAt is { } point)
            TurnAlong((point - Transform.Position) with { Y = 0f });
    }

    private void Refresh()
    {
        missionsService ??= Missions.Service;
        if (missionsService is null)
            return;

        LookUpTarget();
        arrowVisual.SetActive(HasTargetToShow);
    }

    private void LookUpTarget()
    {
        plannedAfloat = IsAfloat;
        cachedMissionTargetTransform = missionsService?.CurrentMissionTarget is { } target
            ? plannedAfloat
                ? Crossing.NextStopAfloat(Transform.Position, target.Transform)
                : Crossing.NextStop(Transform.Position, target.Transform)
            : null;
        if (cachedMissionTargetTransform?.Position is { } stop)
            way.Plan(Transform.Position, stop, plannedAfloat ? AreaMask.Ocean : AreaMask.Land);
        targetRefreshTimer = targetRefreshInterval;
    }

    private void TurnAlong(Vector3 offset)
    {
        if (offset.LengthSquared() < MinSquaredOffset)
            return;

        var heading = float.RadiansToDegrees(MathF.Atan2(offset.X, offset.Z));
        var desired = Quaternion.FromAngles(Transform.Angles with { Y = heading });
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, desired, Math.Min(rotationSpeed * Time.Delta, 1f));
    }
}
