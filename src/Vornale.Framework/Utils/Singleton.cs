using System.Diagnostics.CodeAnalysis;
using Vornale.Utils.Logging;

namespace Vornale.Utils;

/// <summary>A component of which one instance serves the whole game. A second one destroys itself.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    [Authored]
    protected bool KeepAcrossSceneLoads { get; set; } = true;

    /// <summary>The instance. While there is none, every access searches the scenes and warns.</summary>
    public static T? Instance
    {
        get
        {
            var cache = PerBoot.Get<Cache>();
            if (!cache.Instance.IsAlive)
                cache.Instance = Scenes.FindFirst<T>();
            if (cache.Instance is null)
                VorDebug.LogWarning($"Singleton of type {typeof(T).FullName} not found.");
            return cache.Instance;
        }
    }

    [MemberNotNullWhen(true, nameof(Instance))]
    public static bool InstanceIsValid => Instance is not null;

    /// <summary>The instance if it has been found and still exists, without a search or a warning.</summary>
    protected static T? KnownInstance => PerBoot.Get<Cache>().Instance is { IsAlive: true } known ? known : null;

    protected override void WhenCreated()
    {
        if (Instance is { } first && first != this)
            Destroy();
        else if (KeepAcrossSceneLoads)
            SceneObject.KeepAcrossSceneLoads();
    }

    /// <summary>The instance of this boot.</summary>
    private sealed class Cache
    {
        public T? Instance;
    }
}
