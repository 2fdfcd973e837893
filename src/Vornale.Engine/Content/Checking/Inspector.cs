/*
 * Recurses through authored members and reports what is absent or removed before any custom check
 * runs. Inspect takes one thing, InspectMember deals with null, and InspectValue descends into
 * records and collections, which leads back to Inspect. The boolean handed up means complete, and
 * it decides whether the thing's own Check may run.
 */
using System.Collections;
using Vornale.Engine.Content.Library;
using Vornale.Engine.Content.Schema;

namespace Vornale.Engine.Content.Checking;

/// <summary>Walks a component or an asset and the records in it: are required members set, and do their own checks pass?</summary>
internal sealed class Inspector(ContentSet content, Ledger ledger, ErrorList errors)
{
    private readonly HashSet<object> visited = new(ReferenceEqualityComparer.Instance);

    /// <returns>False if something that the code relies on is missing from it.</returns>
    public bool Inspect(object thing)
    {
        // A thing met again counts as complete, which ends cycles and keeps its mistakes from
        // being reported twice.
        if (!visited.Add(thing))
            return true;

        var isComplete = true;
        // The &= does not short-circuit, so one missing member does not hide mistakes in the
        // others.
        foreach (var member in TypeShape.Of(thing.GetType()).Members)
            isComplete &= InspectMember(thing, member);
        if (isComplete && thing is ICheckable checkable)
            errors.Guard(content.LineOf(thing), () => checkable.Check(new CheckReport(content, thing)));
        return isComplete;
    }

    private bool InspectMember(object owner, AuthoredMember member)
    {
        if (member.Get(owner) is { } value)
            return InspectValue(owner, member, value);
        // A misread member still makes its owner incomplete; only the second report is left out.
        if (member.IsRequired && !ledger.WasMisread(member))
            content.Error(owner, $"{owner.GetType().Name} needs '{member.Name}'");
        return !member.IsRequired;
    }

    private bool InspectValue(object owner, AuthoredMember member, object value)
    {
        if (value is EngineObject { IsDestroyed: true })
        {
            content.Error(
                owner,
                $"'{member.Name}' of {owner.GetType().Name} refers to something that has been removed"
            );
            return false;
        }

        if (value is string text)
            ledger.NoteText(text, owner);

        var shape = TypeShape.Of(value.GetType());
        // References to engine objects are not followed, except into an asset written in place.
        if (
            value is EngineObject and not DataAsset { IsWrittenInPlace: true }
            || (shape.IsSharedByCopies && value is not ICheckable)
        )
            return true;
        if (shape.Collection is null)
        {
            // Noted before descending, so that errors inside the record have a line to point to.
            ledger.NoteOwner(value, owner);
            return Inspect(value);
        }

        var isComplete = true;
        // A dictionary has only its values inspected, and null items pass.
        foreach (var item in (value as IDictionary)?.Values ?? (IEnumerable)value)
            isComplete &= item is null || InspectValue(owner, member, item);
        return isComplete;
    }
}
