/*
 * Recognises collection types and builds instances of them by reflection. Of works out the item
 * type, the key type and a class that can be constructed; TypeShape keeps the result. ValueReader
 * then passes finished items to Build, or fills the dictionary that NewDictionary returns.
 */
using System.Collections;

namespace Vornale.Engine.Content.Schema;

/// <summary>Builds arrays, lists, sets and dictionaries of a type that is known only at run time.</summary>
internal sealed class CollectionShape
{
    private readonly Type concrete;

    private CollectionShape(Type concrete, Type item, Type? key = null) =>
        (this.concrete, Item, Key) = (concrete, item, key);

    public Type Item { get; }

    /// <summary>Null unless this is a dictionary.</summary>
    public Type? Key { get; }

    public static CollectionShape? Of(Type type)
    {
        if (type.IsSZArray)
            return new CollectionShape(type, type.GetElementType()!);
        if (type.IsValueType || !type.IsAssignableTo(typeof(IEnumerable)))
            return null;

        // The order matters: dictionaries and sets are also ICollection, so testing for that first
        // would make lists of them. IReadOnlyList<int> matches only the last test and becomes
        // List<int> with item int.
        if (
            (ArgumentsOf(type, typeof(IDictionary<,>)) ?? ArgumentsOf(type, typeof(IReadOnlyDictionary<,>))) is { } pair
        )
            return new CollectionShape(Buildable(type, typeof(Dictionary<,>), pair), pair[1], pair[0]);
        if ((ArgumentsOf(type, typeof(ISet<>)) ?? ArgumentsOf(type, typeof(IReadOnlySet<>))) is { } member)
            return new CollectionShape(Buildable(type, typeof(HashSet<>), member), member[0]);
        if ((ArgumentsOf(type, typeof(ICollection<>)) ?? ArgumentsOf(type, typeof(IReadOnlyCollection<>))) is { } item)
            return new CollectionShape(Buildable(type, typeof(List<>), item), item[0]);
        // A string ends up here, being enumerable but no ICollection, and so is read as plain
        // text.
        return null;
    }

    public object Build(List<object?> items)
    {
        // The array has the exact item type, which the set constructor below needs. SetValue turns
        // a null into the default of a value type, such as 0 for int.
        var array = Array.CreateInstance(Item, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(items[i], i);
        if (concrete.IsArray)
            return array;
        // Sets are not IList, so they take the whole array in their constructor, which drops
        // duplicates.
        if (!concrete.IsAssignableTo(typeof(IList)))
            return Activator.CreateInstance(concrete, [array])!;

        var list = (IList)Activator.CreateInstance(concrete)!;
        foreach (var item in array)
            list.Add(item);
        return list;
    }

    /// <summary>An empty dictionary that compares its keys as <paramref name="model"/> does.</summary>
    public IDictionary NewDictionary(object? model)
    {
        // The comparer is carried over only from a model of exactly the class being built. The
        // model's entries are not copied here; ValueReader adds them.
        var comparer = model?.GetType() == concrete ? concrete.GetProperty("Comparer") : null;
        var withComparer = comparer is null ? null : concrete.GetConstructor([comparer.PropertyType]);
        return (IDictionary)(withComparer?.Invoke([comparer!.GetValue(model)]) ?? Activator.CreateInstance(concrete)!);
    }

    /// <summary>
    /// GetInterfaces leaves out the type itself, which matters when the member is declared as the
    /// interface.
    /// </summary>
    private static Type[]? ArgumentsOf(Type type, Type generic) =>
        type.GetInterfaces()
            .Append(type)
            .FirstOrDefault(candidate => candidate.IsGenericType && candidate.GetGenericTypeDefinition() == generic)
            ?.GetGenericArguments();

    private static Type Buildable(Type type, Type standIn, Type[] arguments) =>
        !type.IsAbstract && type.GetConstructor([]) is not null ? type : standIn.MakeGenericType(arguments);
}
