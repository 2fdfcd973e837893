using Vornale.Engine.Physics;
using Vornale.Utils.Logging;

namespace Vornale.LevelSystem.Streaming;

/// <summary>Says which ground belongs to an area. It can be found only while it and that ground are loaded.</summary>
public class AreaDefinition : Component
{
    private const float RayHeight = 10_000f;

    [Authored]
    private LayerMask raycastMask;

    [Authored]
    private List<Collider> groundColliders = [];

    [Authored]
    public AreaUniqueId? AreaId { get; private set; }

    public string? AreaAlias => AreaId?.Alias;

    /// <summary>Whether the highest ground at that place, above or below it, is this area's.</summary>
    public virtual bool ContainsPosition(Vector3 position) =>
        TryFindGroundUnder(position, out var hit) && groundColliders.Contains(hit.Collider);

    /// <summary>The highest ground of the area's layers at that place, above or below it, whoever's it is.</summary>
    protected bool TryFindGroundUnder(Vector3 position, out CastHit hit) =>
        Casts.Ray(new Ray(position with { Y = RayHeight }, -Vector3.UnitY), 2f * RayHeight, raycastMask, out hit);

    protected override void WhenStarted()
    {
        if (SceneStreamingService.Instance is { } service)
        {
            service.RegisterArea(this);
            return;
        }

        VorDebug.LogError(
            $"[AreaDefinition] SceneStreamingService service not found! Area '{AreaAlias}' will not be registered."
        );
    }

    protected override void WhenDestroyed() => SceneStreamingService.Instance?.UnregisterArea(this);
}
