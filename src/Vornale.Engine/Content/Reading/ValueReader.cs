using System.Collections;
using Vornale.Engine.Content.Schema;

namespace Vornale.Engine.Content.Reading;

/// <summary>Reads a value as any type that an authored member may have, by handing it to the reader for that type.</summary>
internal static class ValueReader
{
    /// <param name="value">What the file says.</param>
    /// <param name="type">What the code expects.</param>
    /// <param name="current">The default or inherited value, which records and dictionaries build on but never change.</param>
    /// <returns>Null if the file says so, or after a reported mistake.</returns>
    public static object? Read(ContentValue value, Type type, object? current)
    {
        value.Scope.Library.Work++;
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return value.IsEmpty ? null : Read(value, underlying, current);
        if (PlainReader.For(type) is { } readPlain)
            return NoteText(readPlain(value), value);
        if (type.IsEnum)
            return PlainReader.ReadEnum(value, type);

        if (TypeShape.Of(type).Collection is { } collection && !type.IsAssignableTo(typeof(IShorthand)))
            return collection.Key is null ? ReadList(value, collection) : ReadDictionary(value, collection, current);
        if (value.IsEmpty && !type.IsValueType)
            return null;
        if (type.IsAssignableTo(typeof(DataAsset)))
            return AssetReader.Read(value, type, current as DataAsset);
        if (type.IsAssignableTo(typeof(EngineObject)))
            return ReadObject(value, type);
        if (type.IsInterface && value.IsScalar && KnownTypes.Named(value.Text, type).All(IsReferredTo))
            return ReadObject(value, type);
        return RecordReader.Read(value, type, current);
    }

    /// <summary>Copies share a string, so the check can tell its line wherever it turns up.</summary>
    private static object? NoteText(object? read, ContentValue value)
    {
        if (read is string)
            value.Scope.Library.Ledger?.NoteOrigin(read, value.Line);
        return read;
    }

    private static bool IsReferredTo(Type type) => type.IsAssignableTo(typeof(EngineObject));

    /// <summary>An interface, or the base of all engine objects, may stand for an asset as well as for a component.</summary>
    private static object? ReadObject(ContentValue value, Type type)
    {
        var library = value.Scope.Library;
        var mayBeAsset = type.IsInterface || type == typeof(EngineObject);
        if (!mayBeAsset || (value.Owner is not null && library.Index.Find(value.Text, type) is null))
            return ObjectPaths.Resolve(value, type);

        if (!KnownTypes.Implementing(type).Any(IsReferredTo))
            return RecordReader.Read(value, type, current: null);
        return AssetReader.ReadKey(value, type);
    }

    private static object ReadList(ContentValue value, CollectionShape shape) =>
        value.Text == "all" && shape.Item.IsAssignableTo(typeof(DataAsset))
            ? shape.Build([.. AssetReader.ReadAll(value, shape.Item)])
            : shape.Build([.. ItemsOf(value, shape.Item).Select(item => Read(item, shape.Item, current: null))]);

    /// <summary>In a list of vectors, a flat list of numbers is one vector and not several uniform ones.</summary>
    private static IReadOnlyList<ContentValue> ItemsOf(ContentValue value, Type item)
    {
        var items = value.Items;
        var isVector = item == typeof(Vector2) || item == typeof(Vector3) || item == typeof(Vector4);
        return isVector && items.Count > 0 && items.All(each => each.IsScalar) ? [value] : items;
    }

    private static IDictionary ReadDictionary(ContentValue value, CollectionShape shape, object? current)
    {
        var dictionary = shape.NewDictionary(current);
        if (current is IDictionary inherited)
            foreach (DictionaryEntry entry in inherited)
                dictionary[entry.Key] = entry.Value;

        foreach (var (written, item) in value.Entries)
        {
            if (Read(written, shape.Key!, current: null) is not { } key)
                continue;

            // A key with nothing after it is an entry with all its defaults, as it is among components.
            var isBare =
                item.IsEmpty
                && TypeShape.Of(shape.Item) is { CanCreate: true, Members.Length: > 0 }
                && !IsReferredTo(shape.Item);
            var read = isBare ? TypeShape.Of(shape.Item).Create() : Read(item, shape.Item, dictionary[key]);
            if (
                read is not null
                || item.IsEmpty && (!shape.Item.IsValueType || Nullable.GetUnderlyingType(shape.Item) is not null)
            )
                dictionary[key] = read;
        }
        return dictionary;
    }
}
