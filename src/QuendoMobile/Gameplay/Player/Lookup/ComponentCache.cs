namespace QuendoMobile.Gameplay.Player.Lookup;

/// <summary>Remembers the components found on one object, for as long as they live.</summary>
internal sealed class ComponentCache(Transform owner)
{
    private readonly Dictionary<Type, Component?> found = [];

    public Transform Owner => owner;

    public T? OnOwner<T>()
        where T : Component => Find(static on => on.GetComponent<T>());

    /// <summary>Looks on the owner and its active children.</summary>
    public T? InChildren<T>()
        where T : Component => Find(static on => on.GetComponentInChildren<T>());

    private T? Find<T>(Func<Transform, T?> search)
        where T : Component
    {
        if (found.GetValueOrDefault(typeof(T)) is T { IsAlive: true } known)
            return known;

        var component = owner.IsAlive ? search(owner) : null;
        found[typeof(T)] = component;
        return component;
    }
}
