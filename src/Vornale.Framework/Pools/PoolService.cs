using System.Diagnostics.CodeAnalysis;
using Vornale.Services;

namespace Vornale.Pools;

/// <summary>
/// Recycles short-lived instances of templates. While it is not running it creates and destroys them plainly, so
/// callers use it without asking.
/// </summary>
public sealed class PoolService : BaseService<PoolService, PoolServiceSettings>
{
    private readonly Dictionary<ObjectTemplate, Pool> pools = [];

    private static PoolService? Running => Instance is { IsInitialized: true } service ? service : null;

    private PoolServiceSettings Options => field ??= Settings ?? new();

    /// <summary>An instance, left under its pool's container for the caller to place.</summary>
    [return: NotNullIfNotNull(nameof(template))]
    public static SceneObject? Instantiate(ObjectTemplate? template) =>
        template is null ? null : Running?.PoolOf(template).Get() ?? template.Instantiate();

    [return: NotNullIfNotNull(nameof(template))]
    public static SceneObject? Instantiate(ObjectTemplate? template, Vector3 position, Quaternion rotation)
    {
        if (template is null || Running is not { } service)
            return template?.Instantiate(position, rotation);

        var instance = service.PoolOf(template).Get();
        (instance.Transform.Position, instance.Transform.Rotation) = (position, rotation);
        return instance;
    }

    /// <summary>Takes an instance back, or destroys an object that no pool handed out.</summary>
    public static void Destroy(SceneObject? instance)
    {
        if (!instance.IsAlive)
            return;

        if (Running?.OwnerOf(instance) is { } pool)
            pool.Return(instance);
        else
            instance.Destroy();
    }

    // Instances in use are kept across scene loads too, and would turn up in the next game.
    protected internal override void ForgetWorld()
    {
        Postprocess();
        Preprocess();
    }

    protected override void Preprocess()
    {
        foreach (var preload in Options.PreloadTemplates)
        {
            if (preload.Template is { } template)
                PoolOf(template).Preload(preload.PreloadCount);
        }
    }

    protected override void Postprocess()
    {
        foreach (var pool in pools.Values)
            pool.Clear();
        pools.Clear();
    }

    private Pool PoolOf(ObjectTemplate template) =>
        pools.TryGetValue(template, out var pool) ? pool : pools[template] = new(template, Options.OptimalPoolSize);

    private Pool? OwnerOf(SceneObject instance)
    {
        foreach (var pool in pools.Values)
        {
            if (pool.Owns(instance))
                return pool;
        }
        return null;
    }
}
