using QuendoMobile.Gameplay.FastTravel;
using Vornale.MessageSystem;
using Vornale.Services;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Teleport;

/// <summary>
/// Finds destinations for origins that live in other, separately streamed scenes, and keeps the fast-travel points
/// in their order along with the one the player departs from.
/// </summary>
public sealed class TeleportService : BaseService<TeleportService, TeleportServiceSettings>
{
    private readonly List<FastTravelPoint> fastTravelPoints = [];
    private readonly Dictionary<string, BaseTeleportDestination> allPoints = new(StringComparer.Ordinal);
    private FastTravelPoint? currentSelectedPoint;

    /// <summary>The live list itself, in ascending sort order.</summary>
    public static IReadOnlyList<FastTravelPoint> FastTravelPoints => Instance?.fastTravelPoints ?? [];

    /// <summary>A new list on every call.</summary>
    public static List<FastTravelPoint> ActivatedFastTravelPoints => [.. FastTravelPoints.Where(p => p.IsActivated)];

    public static FastTravelPoint? CurrentSelectedPoint => Instance?.currentSelectedPoint;

    public static void RegisterPoint(BaseTeleportDestination? point)
    {
        if (Instance is not { } service || point is null)
            return;

        if (point.Id == "")
        {
            VorDebug.LogWarning(
                $"[TeleportService] Cannot register point on '{point.SceneObject.Name}': UniqueId is empty or not set.",
                point
            );
            return;
        }
        service.allPoints[point.Id] = point;
    }

    /// <summary>Removes whatever is registered under the point's id, which may be a later point of the same id.</summary>
    public static void UnregisterPoint(BaseTeleportDestination? point)
    {
        if (Instance is { } service && point is not null && point.Id != "")
            service.allPoints.Remove(point.Id);
    }

    public static BaseTeleportDestination? FindPointById(string? id) =>
        string.IsNullOrEmpty(id) || Instance is not { } service ? null : service.allPoints.GetValueOrDefault(id);

    /// <summary>Points of equal sort order stay in the order in which they came.</summary>
    public static void AddFastTravelPoint(FastTravelPoint? point)
    {
        if (Instance is not { } service || point is null || service.fastTravelPoints.Contains(point))
            return;

        var at = service.fastTravelPoints.FindIndex(listed => listed.SortOrder > point.SortOrder);
        service.fastTravelPoints.Insert(at < 0 ? service.fastTravelPoints.Count : at, point);
        Messages.Publish<OnFastTravelServiceUpdatedPointsMessage>();
    }

    public static void RemoveFastTravelPoint(FastTravelPoint? point)
    {
        if (Instance is not { } service || point is null)
            return;

        service.fastTravelPoints.Remove(point);
        Messages.Publish<OnFastTravelServiceUpdatedPointsMessage>();
    }

    public static void SelectFastTravelPoint(FastTravelPoint? point)
    {
        Instance?.currentSelectedPoint = point;
        Messages.Publish<OnFastTravelPointSelectedMessage>(message => message.FastTravelPoint = point);
    }

    public static void ClearSelectedPoint() => SelectFastTravelPoint(null);

    protected override void ForgetWorld()
    {
        fastTravelPoints.Clear();
        allPoints.Clear();
        currentSelectedPoint = null;
    }

    protected override void Preprocess() => Messages.Publish<OnTeleportServiceInitializedMessage>();
}

/// <summary>The teleport service's settings, which are only the common ones.</summary>
public sealed class TeleportServiceSettings : BaseServiceSettings;
