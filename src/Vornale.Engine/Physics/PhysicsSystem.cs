/*
 * Step moves the bodies, then renews the contacts of the colliders queued by NoteChange, and last
 * reports what ended, went on and began. A changed collider waits in two queues: Near empties one
 * into the grid before it searches, so a cast between steps sees current places, and Step empties
 * the other. Contacts are collected first and reported afterwards, so listeners cannot disturb the
 * pass that finds them.
 */
using Vornale.Engine.Physics.Shapes;

namespace Vornale.Engine.Physics;

/// <summary>Moves the bodies and keeps the trigger contacts. Only colliders that have changed are looked at.</summary>
internal sealed class PhysicsSystem
{
    private readonly ColliderGrid grid = new();
    private readonly Queue<Collider> waitingForGrid = [];
    private readonly Queue<Collider> waitingForContacts = [];
    private readonly Queue<Contact> begun = [];
    private readonly Queue<Contact> ended = [];
    private readonly List<Contact> watched = [];
    private readonly List<Collider> nearby = [];

    public static PhysicsSystem Current => PerBoot.Get<PhysicsSystem>();

    public List<PhysicsBody> Bodies { get; } = [];

    public void NoteChange(Collider collider)
    {
        if (!collider.IsWaitingForGrid)
            waitingForGrid.Enqueue(collider);
        if (!collider.IsWaitingForContacts)
            waitingForContacts.Enqueue(collider);
        // Each flag stays set until its own queue hands the collider out, so many changes in
        // between queue it once.
        collider.IsWaitingForGrid = collider.IsWaitingForContacts = true;
    }

    /// <summary>Its contacts end without a report.</summary>
    public void Remove(Collider collider)
    {
        grid.Remove(collider);
        // End takes the contact out of this list, which is what finishes the loop.
        while (collider.Contacts is [.., var contact])
            contact.End();
    }

    /// <summary>The colliders whose bounds overlap the area as of now. The next search reuses the list.</summary>
    public List<Collider> Near(Bounds area)
    {
        while (waitingForGrid.TryDequeue(out var collider))
        {
            collider.IsWaitingForGrid = false;
            // One that was switched off while it waited is dropped here, or it would return to the
            // grid after Remove.
            if (collider.IsRunning)
                grid.File(collider);
        }
        grid.Find(area, nearby);
        return nearby;
    }

    public void Step()
    {
        foreach (var body in Bodies)
            body.Move();

        while (waitingForContacts.TryDequeue(out var collider))
        {
            collider.IsWaitingForContacts = false;
            if (collider.IsRunning)
                RenewContacts(collider);
        }
        Report();
    }

    private static bool Touch(Collider a, Collider b) =>
        (a.Notices(b) || b.Notices(a)) && a.SceneObject != b.SceneObject && Shape.Overlap(a.Shape, b.Shape);

    private static bool AreInContact(Collider a, Collider b)
    {
        var (few, other) = a.Contacts.Count <= b.Contacts.Count ? (a, b) : (b, a);
        foreach (var contact in few.Contacts)
        {
            if (contact.OtherThan(few) == other)
                return true;
        }
        return false;
    }

    private void RenewContacts(Collider collider)
    {
        // Backwards, because End removes the contact from the list being walked.
        for (var i = collider.Contacts.Count - 1; i >= 0; i--)
        {
            var contact = collider.Contacts[i];
            if (Touch(collider, contact.OtherThan(collider)))
                continue;

            contact.End();
            ended.Enqueue(contact);
        }

        foreach (var other in Near(collider.Bounds))
        {
            // When both colliders have changed, each finds the other. The Contact constructor
            // enters itself in both lists at once, so the second meeting is skipped.
            if ((collider.IsTrigger || other.IsTrigger) && !AreInContact(collider, other) && Touch(collider, other))
                begun.Enqueue(new Contact(collider, other));
        }
    }

    /// <summary>Exits go first, so that whoever is warped from one trigger to another ends up in the second.</summary>
    private void Report()
    {
        while (ended.TryDequeue(out var contact))
            contact.Report(ContactPhase.Exit);

        // Contacts that End has closed stay in this list until now, so a listener that ends one
        // cannot break the loop below.
        watched.RemoveAll(static contact => contact.HasEnded);
        foreach (var contact in watched)
            contact.Report(ContactPhase.Stay);

        while (begun.TryDequeue(out var contact))
        {
            contact.Report(ContactPhase.Enter);
            // Asked after Enter, so a component added by a listener counts. The first Stay comes
            // with the next step.
            if (contact.IsWatched)
                watched.Add(contact);
        }
    }
}
