/*
 * Deep-copies an object graph, member by member, through the shape of each type. Copy picks a
 * route by the root: a node's whole tree, an asset, or another value. Trees, assets and plain
 * objects pass through CopyMembers, which hands each value to CopyValue, and that recurses. The
 * counterparts found along the way turn references inside the graph into references to the copies,
 * while engine objects outside it are shared, except for some assets written in place.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using Vornale.Engine.Content.Schema;

namespace Vornale.Engine.Content.Building;

/// <summary>One deep copy in progress, which remembers the counterpart of everything it has copied.</summary>
internal sealed class Copier(bool copiesAssetsInPlace)
{
    /// <summary>
    /// Keyed by identity, so two separate objects that compare equal still get a copy each.
    /// </summary>
    private readonly Dictionary<object, object> counterparts = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> components = [];

    public static object Copy(object original)
    {
        var copier = new Copier(copiesAssetsInPlace: original is DataAsset);
        return original switch
        {
            SceneNode node => copier.CopyTree(node),
            DataAsset asset => copier.CopyAsset(asset),
            _ => copier.CopyValue(original)!,
        };
    }

    /// <summary>
    /// Copies the tree from the scene object that the node belongs to, then returns the counterpart
    /// of the node that was asked for.
    /// </summary>
    private object CopyTree(SceneNode original)
    {
        ObjectDisposedException.ThrowIf(original.IsDestroyed, original);

        // The whole tree first, so that a member may refer to something further down.
        CopyStructure(original.Transform.SceneObject, parent: null);
        foreach (var component in components)
            CopyMembers(component, counterparts[component]);
        return counterparts[original];
    }

    private void CopyStructure(SceneObject original, Transform? parent)
    {
        var copy = SceneObject.CreateDormant(original.Name);
        var (from, to) = (original.Transform, copy.Transform);
        (copy.Tag, copy.Layer) = (original.Tag, original.Layer);
        (to.LocalPosition, to.LocalRotation, to.LocalScale) = (from.LocalPosition, from.LocalRotation, from.LocalScale);
        copy.SetActive(original.IsActive);
        // The local pose is kept as it was set above, so it now counts from the new parent, or
        // from nothing at the root.
        to.Relink(parent, scene: null, keepWorldPose: false);
        (counterparts[original], counterparts[from]) = (copy, to);

        // The first component is skipped because the new object already has its transform, which
        // is paired above.
        foreach (var component in original.Components[1..])
        {
            var twin = (Component)TypeShape.Of(component.GetType()).Create();
            copy.Attach(twin);
            counterparts[component] = twin;
            components.Add(component);
        }
        foreach (var child in from.Children)
            CopyStructure(child.SceneObject, to);
    }

    private DataAsset CopyAsset(DataAsset original)
    {
        var copy = (DataAsset)TypeShape.Of(original.GetType()).Create();
        // Entered before the members are copied, so that a member that leads back here finds this
        // copy instead of recursing without end.
        counterparts[original] = copy;
        copy.Identify(key: "", original.Name, original.Labels);
        copy.IsWrittenInPlace = original.IsWrittenInPlace;
        CopyMembers(original, copy);
        copy.FinishLoading();
        return copy;
    }

    private void CopyMembers(object original, object copy)
    {
        (original as IRestorable)?.BeforeStore();
        foreach (var member in TypeShape.Of(original.GetType()).Members)
        {
            var value = member.Get(original);
            // A setter need not be ready for a null that the copy has already.
            if (value is not null || member.Get(copy) is not null)
                member.Set(copy, CopyValue(value));
        }
        (copy as IRestorable)?.AfterRestore();
    }

    private object? CopyValue(object? original)
    {
        if (original is null or string or float or int or bool)
            return original;
        if (counterparts.TryGetValue(original, out var known))
            return known;
        // Known counterparts were returned above, so this engine object has not been copied yet.
        // It stays shared unless an asset is the root and this one is written in place: copying a
        // scene object leaves such an asset shared.
        if (original is EngineObject)
            return copiesAssetsInPlace && original is DataAsset { IsWrittenInPlace: true } asset
                ? CopyAsset(asset)
                : original;

        var shape = TypeShape.Of(original.GetType());
        if (shape.IsSharedByCopies)
            return original;
        if (shape is { Members.Length: 0, Collection: { } collection })
            return CopyCollection((IEnumerable)original, collection);

        // A struct arrives boxed, so it needs a new box: setting members on the same one would
        // change the original.
        var copy = original is ValueType ? RuntimeHelpers.GetObjectValue(original) : shape.Create();
        counterparts[original] = copy;
        CopyMembers(original, copy);
        return copy;
    }

    private object CopyCollection(IEnumerable original, CollectionShape shape)
    {
        // An empty array has nothing to change, so both sides can share it.
        if (original is Array { Length: 0 })
            return original;
        if (original is not IDictionary entries)
            return shape.Build([.. original.Cast<object?>().Select(CopyValue)]);

        var copy = shape.NewDictionary(original);
        foreach (DictionaryEntry entry in entries)
            copy[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        return copy;
    }
}
