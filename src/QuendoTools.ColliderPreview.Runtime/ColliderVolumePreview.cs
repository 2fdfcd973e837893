using Vornale.Engine.Physics;

namespace QuendoTools.ColliderPreview;

/// <summary>
/// Marks an object whose collider volumes an authoring tool shows, and tells that tool when to draw them again. In the
/// game nothing listens, and the mark has no effect.
/// </summary>
public sealed class ColliderVolumePreview : Component
{
    [Authored]
    private bool previewEnabled = true;

    [Authored]
    private bool includeChildColliders;

    /// <summary>Raised after every change that alters what a preview shows.</summary>
    public static event Action PreviewChanged
    {
        add => Swap(handlers => (Action?)Delegate.Combine(handlers, value));
        remove => Swap(handlers => (Action?)Delegate.Remove(handlers, value));
    }

    public bool PreviewEnabled => previewEnabled;

    public bool IncludeChildColliders => includeChildColliders;

    public static void NotifyChanged() => Volatile.Read(ref PerBoot.Get<Listeners>().PreviewChanged)?.Invoke();

    /// <summary>Replaces what <paramref name="results"/> holds with the colliders to show, in hierarchy order.</summary>
    public void GetPreviewColliders(List<Collider> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        results.AddRange(
            includeChildColliders ? GetComponentsInChildren<Collider>(includeInactive: true) : GetComponents<Collider>()
        );
    }

    protected override void WhenCreated() => NotifyChanged();

    protected override void WhenEnabled() => NotifyChanged();

    protected override void WhenDisabled() => NotifyChanged();

    protected override void WhenDestroyed() => NotifyChanged();

    protected override void WhenChildrenChanged() => NotifyChanged();

    // Tools may listen from threads of their own: a subscription is never lost to another made at the same moment.
    private static void Swap(Func<Action?, Action?> change)
    {
        var listeners = PerBoot.Get<Listeners>();
        Action? seen;
        do
        {
            seen = Volatile.Read(ref listeners.PreviewChanged);
        } while (Interlocked.CompareExchange(ref listeners.PreviewChanged, change(seen), seen) != seen);
    }

    /// <summary>Who listens during this boot.</summary>
    private sealed class Listeners
    {
        public Action? PreviewChanged;
    }
}
