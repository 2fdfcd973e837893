namespace Vornale.Engine.Physics;

/// <summary>Whether an overlap has begun, goes on or has ended.</summary>
internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}

/// <summary>Two colliders that overlap, at least one of them a trigger.</summary>
internal sealed class Contact
{
    private readonly Collider a;
    private readonly Collider b;

    public Contact(Collider first, Collider second)
    {
        (a, b) = (first, second);
        a.Contacts.Add(this);
        b.Contacts.Add(this);
    }

    public bool HasEnded { get; private set; }

    /// <summary>Most contacts interest nobody between their beginning and their end, and so cost nothing.</summary>
    public bool IsWatched => Watches(a) || Watches(b);

    public Collider OtherThan(Collider one) => one == a ? b : a;

    public void End()
    {
        HasEnded = true;
        a.Contacts.Remove(this);
        b.Contacts.Remove(this);
    }

    public void Report(ContactPhase phase)
    {
        Tell(a, b, phase);
        Tell(b, a, phase);
    }

    private static bool Watches(Collider collider)
    {
        foreach (var component in collider.SceneObject.Components)
        {
            if ((component.Traits.Steps & Steps.TriggerStay) != 0)
                return true;
        }
        return false;
    }

    private void Tell(Collider own, Collider other, ContactPhase phase)
    {
        // A listener may add a component, or switch either collider off.
        for (var i = 0; i < own.SceneObject.Components.Length && (phase == ContactPhase.Exit || !HasEnded); i++)
            own.SceneObject.Components[i].NotifyContact(phase, other);
    }
}
