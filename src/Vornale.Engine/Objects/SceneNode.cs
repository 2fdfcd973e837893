using System.Diagnostics.CodeAnalysis;

namespace Vornale.Engine.Objects;

/// <summary>What a scene object and each of its components share: a place in the hierarchy, and lookups from there.</summary>
public abstract class SceneNode : EngineObject
{
    public Transform Transform => Owner.OwnTransform;

    /// <summary>True from the call of <see cref="Destroy()"/> on, though it lives until the frame ends.</summary>
    public bool IsDoomed { get; private set; }

    private protected abstract SceneObject Owner { get; }

    public bool HasTag(string tag) => Owner.Tag == tag;

    /// <summary>Destroys this at the end of the frame. Until then it is alive and keeps running.</summary>
    public void Destroy()
    {
        IsDoomed = true;
        Lifecycle.Current.DestroyAtFrameEnd(this);
    }

    /// <summary>The first component of that class or interface on this object.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in Owner.Components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>For a component that this one cannot work without.</summary>
    public T RequireComponent<T>()
        where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Owner.Path}' needs a {typeof(T).Name}.");

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = GetComponent<T>()) is not null;

    public List<T> GetComponents<T>()
        where T : class => [.. Owner.OwnComponents.OfType<T>()];

    /// <summary>The nearest match on this object or above it.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (var at = Transform; at is not null; at = at.Parent)
        {
            if (Counts(at, includeInactive) && at.GetComponent<T>() is { } match)
                return match;
        }
        return null;
    }

    /// <summary>The first match on this object or under its active children, in hierarchy order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (GetComponent<T>() is { } own)
            return own;

        foreach (var child in Transform.Children)
        {
            if (
                (includeInactive || child.Owner.IsActive)
                && child.GetComponentInChildren<T>(includeInactive) is { } match
            )
                return match;
        }
        return null;
    }

    /// <summary>Every match on this object and under its active children, in hierarchy order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        CollectComponents(found, includeInactive);
        return found;
    }

    internal void CollectComponents<T>(List<T> found, bool includeInactive)
        where T : class
    {
        foreach (var component in Owner.Components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.Owner.IsActive)
                child.CollectComponents(found, includeInactive);
        }
    }

    /// <summary>Runs the disable and destroy steps at once and takes this out of the world.</summary>
    internal abstract void DestroyNow();

    private bool Counts(Transform ancestor, bool includeInactive) =>
        includeInactive || ancestor == Transform || ancestor.Owner.IsActiveInHierarchy;
}
