using Vornale.Engine.Physics.Shapes;

namespace Vornale.Engine.Physics;

/// <summary>A volume that follows its object, stops casts and takes part in trigger contacts.</summary>
public abstract class Collider : Component
{
    private Shape? shape;

    /// <summary>A trigger reports whatever overlaps it, to its own object and to the other one.</summary>
    [Authored]
    public bool IsTrigger
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The layers that a trigger takes notice of.</summary>
    [Authored]
    public LayerMask Senses
    {
        get;
        set => Change(ref field, value);
    } = LayerMask.All;

    /// <summary>The box along the world's axes that holds it.</summary>
    public Bounds Bounds => Shape.Bounds;

    internal Shape Shape => IsRunning && shape is not null ? shape : shape = Place();

    /// <summary>Where the broad phase has it; null while it has not.</summary>
    internal CellRange? Cells { get; set; }

    internal bool IsWaitingForGrid { get; set; }

    internal bool IsWaitingForContacts { get; set; }

    /// <summary>Lets a search skip a collider that it has already met in another cell.</summary>
    internal int LastSearch { get; set; }

    internal List<Contact> Contacts => field ??= [];

    /// <summary>The nearest point of the volume: the point itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 point) => Shape.ClosestPoint(point);

    internal bool Notices(Collider other) => IsTrigger && Senses.Contains(other.SceneObject.Layer);

    protected override void WhenEnabled()
    {
        Transform.Moved += Invalidate;
        Invalidate();
    }

    protected override void WhenDisabled()
    {
        Transform.Moved -= Invalidate;
        PhysicsSystem.Current.Remove(this);
    }

    /// <summary>Works out the volume in world space. It must read the transform's pose, which renews the notice of moves.</summary>
    private protected abstract Shape Place();

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        Invalidate();
    }

    private void Invalidate()
    {
        shape = null;
        if (IsRunning)
            PhysicsSystem.Current.NoteChange(this);
    }
}
