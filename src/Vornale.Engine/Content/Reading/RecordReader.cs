/*
 * Builds a record from a content value and fills its authored members. Read settles the concrete
 * type and the starting object, then ReadInto applies the value through the type's own
 * IShorthand.Read, its shorthand member or its mapping entries. Each member goes through
 * ValueReader, which comes back to Read for nested records. Mistakes gather in the scope's shared
 * ErrorList, and comparing TimesReported before and after a step shows whether that step failed.
 */
using Vornale.Engine.Content.Schema;
using Vornale.Engine.Content.Yaml;

namespace Vornale.Engine.Content.Reading;

/// <summary>Fills the authored members of components, assets and plain records.</summary>
internal static class RecordReader
{
    public static object? Read(ContentValue value, Type type, object? current)
    {
        if (NamesSubclass(value, type, out var name, out var fields))
        {
            if (TypeNames.Resolve(name, type) is not { } named)
                return null;
            (value, type) = (fields, named);
            // A default of another class is dropped, as its members need not exist on the named
            // one. A default of the same class is kept, so members that the content leaves out
            // hold their inherited values.
            current = current?.GetType() == named ? current : null;
        }

        // A copy, because the default may be an object that other owners share.
        var record =
            current is null || TypeShape.Of(current.GetType()).IsSharedByCopies
                ? Create(value, type)
                : Cloner.Copy(current);
        if (record is not null)
            ReadInto(record, value);
        return record;
    }

    /// <summary>Recognises <c>Wander: { speed: 2 }</c> and a bare <c>Wander</c>.</summary>
    public static bool NamesSubclass(ContentValue value, Type type, out ContentValue name, out ContentValue fields)
    {
        (name, fields) =
            value.Node.Entries.Length == 1 ? value.Entries[0] : (value, value.Beside(Node.Empty(value.Line)));
        // A sealed type has no subclasses to name, and a key such as speed is taken for a member
        // because it starts in lower case.
        if (type.IsSealed || !TypeNames.LooksLikeClass(name.Text))
            return false;

        // A type that can take a bare word itself makes a capitalised word ambiguous, so the word
        // counts as a class only if one is known by it. An abstract type takes it as a class
        // regardless, which lets Resolve report an unknown name.
        var hasOwnForm =
            type.IsAssignableTo(typeof(IShorthand)) || (value.IsScalar && TypeShape.Of(type).Shorthand is not null);
        return type.IsAbstract || !hasOwnForm || KnownTypes.Named(name.Text, type).Length > 0;
    }

    public static void ReadInto(object target, ContentValue value)
    {
        var (shape, errors) = (TypeShape.Of(target.GetType()), value.Scope.Errors);
        var before = errors.TimesReported;
        if (target is not Component)
            value.Scope.Library.Ledger?.NoteOrigin(target, value.Line);
        try
        {
            // An own Read that returns false falls through to the ordinary forms.
            if (value.IsEmpty || target is not IShorthand own || !own.Read(value))
            {
                if ((value.IsScalar || value.IsList) && shape.Shorthand is not null)
                    ReadMember(target, shape.Shorthand, value);
                else
                    ReadMembers(target, value);
            }
            // Errors in nested members count too, so AfterRestore never sees a half-read object.
            if (errors.TimesReported == before)
                (target as IRestorable)?.AfterRestore();
        }
        catch (Exception thrown)
        {
            errors.Add(value.Line, thrown);
        }
    }

    public static void ReadMembers(object target, ContentValue value)
    {
        var type = target.GetType();
        if (value.IsScalar || value.IsList)
        {
            value.Expected($"the fields of {TypeNames.WithArticle(type)}");
            return;
        }

        var shape = TypeShape.Of(type);
        foreach (var (key, item) in value.Entries)
        {
            if (shape.Find(key.Text) is { } member)
                ReadMember(target, member, item);
            else
                key.NoSuchField(type.Name, shape.Members.Select(known => known.Name));
        }
    }

    private static void ReadMember(object target, AuthoredMember member, ContentValue value)
    {
        var errors = value.Scope.Errors;
        var before = errors.TimesReported;
        try
        {
            // The present value goes along for nested records and dictionaries to build on. After
            // a mistake Set is skipped and the member keeps that value.
            var read = ValueReader.Read(value, member.Type, member.Get(target));
            if (errors.TimesReported == before)
                member.Set(target, read);
        }
        catch (Exception thrown)
        {
            errors.Add(value.Line, thrown);
        }
        if (errors.TimesReported != before)
            value.Scope.Library.Ledger?.NoteMisread(member);
    }

    private static object? Create(ContentValue value, Type type)
    {
        var shape = TypeShape.Of(type);
        if (shape.CanCreate)
            return shape.Create();

        // Reached when content names no class for an abstract type, so the message lists the
        // classes it could name.
        if (type.IsAbstract)
            value.Expected($"one of {string.Join(", ", KnownTypes.Implementing(type).Select(known => known.Name))}");
        else
            value.Error($"{type.Name} cannot be authored: it has no constructor without parameters");
        return null;
    }
}
