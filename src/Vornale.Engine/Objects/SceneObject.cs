using System.Runtime.InteropServices;

namespace Vornale.Engine.Objects;

/// <summary>A named thing in a scene: a transform, the components that give it behaviour, and children.</summary>
public sealed class SceneObject : SceneNode
{
    private readonly List<Component> components = [];
    private bool isBeingDestroyed;

    /// <summary>Makes an empty, active object under <paramref name="parent"/>, or else in the active scene.</summary>
    public SceneObject(string name, Transform? parent = null)
        : this(name, isActive: true)
    {
        if (parent is null)
            Scenes.Active.Adopt(this);
        else
            Transform.SetParent(parent, keepWorldPose: false);
    }

    private SceneObject(string name, bool isActive)
    {
        Name = name;
        IsActive = isActive;
        OwnTransform = new Transform { SceneObject = this };
        components.Add(OwnTransform);
    }

    public string Tag { get; set; } = Tags.Untagged;

    public int Layer
    {
        get;
        set => field = value is >= 0 and < Layers.Count ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>The object's own switch, whatever its parents say.</summary>
    public bool IsActive { get; private set; }

    /// <summary>True while it is in a scene, and it and all its parents are active.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    /// <summary>Null while the object is dormant.</summary>
    public Scene? Scene => Transform.Root.RootOf;

    /// <summary>The components in their order, the transform first.</summary>
    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(components);

    /// <summary>The names from the root down to this object, joined by slashes.</summary>
    public string Path => Transform.Parent is { } parent ? $"{parent.SceneObject.Path}/{Name}" : Name;

    internal Transform OwnTransform { get; }

    internal IReadOnlyList<Component> OwnComponents => components;

    private protected override SceneObject Owner => this;

    /// <summary>
    /// Makes an object that is in no scene. No step runs on it, or on anything put under it, until a scene adopts it
    /// or it gets a parent in one, so a whole tree can be set up first.
    /// </summary>
    public static SceneObject CreateDormant(string name) => new(name, isActive: true);

    public void SetActive(bool active)
    {
        if (IsActive == active)
            return;

        IsActive = active;
        RefreshActivity([this]);
    }

    /// <summary>Adds a component; <paramref name="setUp"/> runs before its creation step.</summary>
    public T AddComponent<T>(Action<T>? setUp = null)
        where T : Component, new()
    {
        var component = new T { SceneObject = this };
        setUp?.Invoke(component);
        Attach(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        var component = (Component)Activator.CreateInstance(type)!;
        Attach(component);
        return component;
    }

    /// <summary>Lets this object and its children survive the unloading of their scene. It becomes a root.</summary>
    public void KeepAcrossSceneLoads() => Scenes.Kept.Adopt(this);

    public override string ToString() => Path;

    /// <summary>Brings whole trees in line with their switches: every creation step first, then the enable steps.</summary>
    internal static void RefreshActivity(ReadOnlySpan<SceneObject> trees)
    {
        var affected = Lifecycle.Current.RentList();
        foreach (var tree in trees)
        {
            var place = tree.Transform;
            tree.Propagate(place.Parent?.SceneObject.IsActiveInHierarchy ?? place.RootOf is not null, affected);
        }
        foreach (var component in affected)
            component.CreateIfDue();
        foreach (var component in affected)
            component.RefreshRunning();
        Lifecycle.Current.ReturnList(affected);
    }

    internal void Attach(Component component)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        component.SceneObject = this;
        components.Add(component);
        component.CreateIfDue();
        component.RefreshRunning();
    }

    internal void Detach(Component component) => components.Remove(component);

    internal override void DestroyNow()
    {
        if (IsDestroyed || isBeingDestroyed)
            return;

        isBeingDestroyed = true;
        RefreshActivity([this]);

        // Nothing is marked destroyed until every step has run, so a parent still finds its children usable.
        foreach (var component in GetComponentsInChildren<Component>(includeInactive: true))
            component.RunDestroyStep();

        Transform.LeaveHierarchy();
        MarkDestroyed();
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var component in components)
            component.MarkDestroyed();
        foreach (var child in Transform.Children)
            child.SceneObject.MarkDestroyed();
    }

    private void Propagate(bool isParentActive, List<Component> affected)
    {
        var active = isParentActive && IsActive && !isBeingDestroyed;
        if (active == IsActiveInHierarchy)
            return;

        IsActiveInHierarchy = active;
        affected.AddRange(Components[1..]);
        foreach (var child in Transform.Children)
            child.SceneObject.Propagate(active, affected);
    }
}
