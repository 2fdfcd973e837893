using System.Runtime.InteropServices;

namespace Vornale.Engine.Objects;

/// <summary>An object's position, rotation and scale, and its place among parent and children.</summary>
public sealed class Transform : Component
{
    private List<Transform>? children;
    private int siblingIndex;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix;
    private Quaternion worldRotation;
    private bool isStale = true;

    internal Transform() { }

    /// <summary>
    /// Raised when the world pose changes, and then not again until somebody has read the pose. A listener notes the
    /// fact and reads the pose later, so resting things cost nothing.
    /// </summary>
    public event Action? Moved;

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>A view, not a copy: call <c>ToArray</c> before reparenting children while walking it.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(children);

    public int ChildCount => children?.Count ?? 0;

    /// <summary>The place among the parent's children or the scene's roots. A value out of range means first or last.</summary>
    public int SiblingIndex
    {
        get => siblingIndex;
        set
        {
            if (Siblings is not { } siblings)
                return;

            var target = Math.Clamp(value, 0, siblings.Count - 1);
            siblings.RemoveAt(siblingIndex);
            siblings.Insert(target, this);
            Renumber(siblings, Math.Min(target, siblingIndex));
            Parent?.ReportChildrenChanged();
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Change(ref localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocalPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        set =>
            LocalRotation = Quaternion.Normalize(
                Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value
            );
    }

    /// <summary>The product of the scales from the root down: exact unless a stretched parent has a turned child.</summary>
    public Vector3 WorldScale => Parent is null ? localScale : Parent.WorldScale * localScale;

    /// <summary>Pitch, yaw and roll in degrees.</summary>
    public Vector3 Angles
    {
        get => Rotation.ToAngles();
        set => Rotation = Quaternion.FromAngles(value);
    }

    public Vector3 LocalAngles
    {
        get => localRotation.ToAngles();
        set => LocalRotation = Quaternion.FromAngles(value);
    }

    public Vector3 Forward => Rotation * Vector3.Forward;

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    public Matrix4x4 WorldMatrix
    {
        get
        {
            Refresh();
            return worldMatrix;
        }
    }

    /// <summary>The scene that has this among its roots.</summary>
    internal Scene? RootOf { get; private set; }

    private List<Transform>? Siblings => Parent?.children ?? RootOf?.RootList;

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>An axis scaled to nothing gives 0 on that axis.</summary>
    public Vector3 ToLocalPoint(Vector3 world)
    {
        var inParent = Parent?.ToLocalPoint(world) ?? world;
        return (Quaternion.Conjugate(localRotation) * (inParent - localPosition)).DividedSafely(localScale);
    }

    public Vector3 ToWorldDirection(Vector3 local) => Rotation * local;

    public Vector3 ToLocalDirection(Vector3 world) => Quaternion.Conjugate(Rotation) * world;

    /// <summary>Turns the forward axis to a point, unless the point is right here.</summary>
    public void LookAt(Vector3 point)
    {
        var direction = (point - Position).Normalized();
        if (direction != Vector3.Zero)
            Rotation = Quaternion.LookAlong(direction);
    }

    /// <summary>Makes this the last child of <paramref name="parent"/>, in any scene, or with null a root of its own.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"'{SceneObject.Path}' cannot be put under itself.");
        ObjectDisposedException.ThrowIf(parent is { IsDestroyed: true }, parent!);

        Relink(parent, parent is null ? SceneObject.Scene : null, keepWorldPose);
        SceneObject.RefreshActivity([SceneObject]);
    }

    /// <summary>True for the ancestor itself and for everything under it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The descendant at a path of names such as "Hinge/Leaf", active or not.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in Children)
        {
            if (name.SequenceEqual(child.Name))
                return slash < 0 ? child : child.Find(path[(slash + 1)..]);
        }
        return null;
    }

    /// <summary>Moves this under a parent or among a scene's roots, without running any step.</summary>
    internal void Relink(Transform? parent, Scene? scene, bool keepWorldPose)
    {
        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;

        LeaveHierarchy();
        (Parent, RootOf) = (parent, scene);
        if (parent is not null)
            parent.children ??= [];
        siblingIndex = Siblings?.Count ?? 0;
        Siblings?.Add(this);
        parent?.ReportChildrenChanged();

        if (keepWorldPose)
            (Position, Rotation, LocalScale) = (
                position,
                rotation,
                scale.DividedSafely(parent?.WorldScale ?? Vector3.One)
            );
    }

    internal void LeaveHierarchy()
    {
        if (Siblings is { } siblings)
        {
            siblings.RemoveAt(siblingIndex);
            Renumber(siblings, siblingIndex);
            Parent?.ReportChildrenChanged();
        }
        (Parent, RootOf) = (null, null);
        MarkStale();
    }

    internal override void DestroyNow() => Log.Error("A transform can only be destroyed with its object.", this);

    private static void Renumber(List<Transform> siblings, int from)
    {
        for (var i = from; i < siblings.Count; i++)
            siblings[i].siblingIndex = i;
    }

    private void ReportChildrenChanged()
    {
        foreach (var component in SceneObject.Components)
            component.NotifyChildrenChanged();
    }

    private void Change<T>(ref T part, T value)
        where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;

        part = value;
        MarkStale();
    }

    private void MarkStale()
    {
        // Reading a child refreshes its parents, so everything under a stale transform is stale already.
        if (isStale)
            return;

        isStale = true;
        Moved?.Invoke();
        foreach (var child in Children)
            child.MarkStale();
    }

    private void Refresh()
    {
        if (!isStale)
            return;

        isStale = false;
        worldMatrix = Matrix4x4.FromPose(localPosition, localRotation, localScale);
        worldRotation = localRotation;
        if (Parent is null)
            return;

        Parent.Refresh();
        worldMatrix *= Parent.worldMatrix;
        worldRotation = Parent.worldRotation * localRotation;
    }
}
