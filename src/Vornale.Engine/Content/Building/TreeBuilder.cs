/*
 * Turns authored entries into objects that are not yet awake. BuildScene passes each entry to Add,
 * which creates the object from its template and has Change apply its pose, components, overrides
 * and children, coming back to Add for each child; Scatter places its copies from the same
 * prototypes. Component members only gather in unread until ReadMembers goes through them at the
 * end. The sequences are lazy and advance as the caller steps through them, except that
 * BuildTemplate does so itself. Roots and unread only grow, so a builder serves one build.
 */
using Vornale.Engine.Content.Reading;
using Vornale.Engine.Content.Schema;

namespace Vornale.Engine.Content.Building;

/// <summary>
/// Builds the dormant objects of one file in two passes: first every object and component, then the components'
/// members, which may then refer to any of them. Each pass yields the objects it has dealt with, so that the caller can
/// spread the work over frames.
/// </summary>
internal sealed class TreeBuilder(ReadScope scope, IGround? ground)
{
    private const string Remove = "remove";

    private static readonly string[] Changes =
    [
        "name",
        "position",
        "rotation",
        "scale",
        "tag",
        "layer",
        "active",
        "components",
        "overrides",
        "children",
    ];
    private static readonly string[] InstanceFields = [.. Changes, "template"];
    private static readonly string[] TemplateFields = [.. Changes, "extends"];
    private static readonly string[] ScatterFields = [.. Changes, .. ScatterRule.Fields];

    /// <summary>
    /// ReadMembers goes through this only once the first pass is done; adding to it during that
    /// loop would make the loop throw.
    /// </summary>
    private readonly List<(Component Component, ContentValue Members)> unread = [];

    public List<SceneObject> Roots { get; } = [];

    public SceneObject BuildTemplate(ContentValue file, string name)
    {
        file.AllowOnly("a template", TemplateFields);
        var root = Create(file["extends"], parent: null);
        // Set before Change, so that a 'name' in the file wins over the given one.
        root.Name = name;
        scope.Library.Ledger?.NoteOrigin(root, file.Line);
        // Count steps through both passes to the end; without it the lazy sequence would do
        // nothing.
        _ = Change(root, file).Concat(ReadMembers(sceneRoots: null)).Count();
        return root;
    }

    public IEnumerable<SceneObject> BuildScene(IReadOnlyList<ContentValue> objects) =>
        objects.SelectMany(entry => Add(entry, parent: null)).Concat(ReadMembers(Roots));

    private IEnumerable<SceneObject> Add(ContentValue entry, SceneObject? parent)
    {
        var isScatter = entry["scatter"] is not null;
        entry.AllowOnly(isScatter ? "a scatter" : "an object", isScatter ? ScatterFields : InstanceFields);
        var added = Create(entry["template"], parent);
        scope.Library.Ledger?.NoteOrigin(added, entry.Line);
        // A scatter's scale is the range of its copies', not its own.
        return isScatter ? Change(added, entry.Without("scale")).Concat(Scatter(added, entry)) : Change(added, entry);
    }

    private SceneObject Create(ContentValue? templateKey, SceneObject? parent) =>
        Place(templateKey is { } key ? PrototypeOf(key) : null, parent);

    private SceneObject Place(SceneObject? prototype, SceneObject? parent)
    {
        var placed = prototype is null ? SceneObject.CreateDormant("Object") : Cloner.Copy(prototype);
        scope.Library.Work += SizeOf(placed.Transform);
        if (parent is null)
            Roots.Add(placed);
        else
            placed.Transform.SetParent(parent.Transform, keepWorldPose: false);
        return placed;
    }

    /// <summary>
    /// Gives null for a key that does not resolve or that closes a cycle; Place then makes an empty
    /// object, so the build can go on.
    /// </summary>
    private SceneObject? PrototypeOf(ContentValue key)
    {
        var library = scope.Library;
        if (library.Index.Resolve(key, typeof(ObjectTemplate)) is not { } entry)
            return null;

        var template = (ObjectTemplate)library.Load(entry, scope.Errors)!;
        library.Ledger?.NotePlaced(entry.Key);
        // Checked before Build, which would otherwise call itself without end when template A has
        // a child made from A.
        if (!template.IsBeingBuilt)
            return template.Build(scope.Errors);

        key.Error($"inheritance cycle: '{entry.Key}' ends up extending or containing itself");
        return null;
    }

    private IEnumerable<SceneObject> Change(SceneObject target, ContentValue changes)
    {
        ChangeBasics(target, changes);
        foreach (var (name, members) in changes["components"]?.Entries ?? [])
            ChangeComponent(target, name, members);
        yield return target;

        // Overrides come before 'children', so a path cannot lead to a child that this same entry
        // adds.
        foreach (var (path, inner) in changes["overrides"]?.Entries ?? [])
        foreach (var done in Override(target, path, inner))
            yield return done;

        foreach (var child in changes["children"]?.Items ?? [])
        foreach (var done in Add(child, target))
            yield return done;
    }

    /// <summary>
    /// A field that is left out keeps the value the object already has, such as one copied from its
    /// prototype.
    /// </summary>
    private void ChangeBasics(SceneObject target, ContentValue changes)
    {
        var place = target.Transform;
        target.Name = changes["name"]?.As<string>() ?? target.Name;
        target.Tag = changes["tag"]?.As<string>() ?? target.Tag;
        target.Layer = changes["layer"] is { } layer ? PlainReader.ReadLayer(layer) : target.Layer;
        target.SetActive(changes["active"]?.As<bool>() ?? target.IsActive);
        place.LocalRotation = changes["rotation"]?.As<Quaternion>() ?? place.LocalRotation;
        place.LocalScale = changes["scale"]?.As<Vector3>() ?? place.LocalScale;
        if (changes["position"] is not { } position)
            return;

        // [3, 4] means x 3 and z 4, with the height taken from the ground if there is one; three
        // numbers are a local position, used as they are.
        if (position.Items.Count == 2)
            Stand(place, position.As<Vector2>());
        else
            place.LocalPosition = new Vector3(
                PlainReader.ReadNumbers(position, 3, "[x, y, z], or [x, z] on the ground")
            );
    }

    private void ChangeComponent(SceneObject target, ContentValue written, ContentValue members)
    {
        if (ComponentName.Read(written, typeof(Component)) is not { } name)
            return;

        // No component is exactly of an abstract type, so for such a name a subclass counts as a
        // match.
        var component = name.FindOn(target, orSubclass: name.Type.IsAbstract);
        if (name.Type == typeof(Transform))
            written.Error("write position, rotation and scale on the object itself");
        else if (members.Text != Remove)
            AddUnread(component ?? AddComponent(target, name, written), written, members);
        else if (component is null)
            written.Error($"'{target.Name}' has no {name} to remove");
        else
            component.DestroyNow();
    }

    private Component? AddComponent(SceneObject target, ComponentName name, ContentValue written)
    {
        Component? component = null;
        // Numbers may not skip: number 3 needs a number 2 already on the object, while number 1
        // needs nothing, as its previous number is 0.
        var previous = name with { Number = name.Number - 1 };
        if (previous.Number > 0 && previous.FindOn(target, orSubclass: false) is null)
            written.Error($"{name} needs a {previous} before it");
        else if (!TypeShape.Of(name.Type).CanCreate)
            written.Error($"{name.Type.Name} is abstract, or has no constructor without parameters");
        else
            scope.Errors.Guard(
                written.Line,
                () => target.Attach(component = (Component)TypeShape.Of(name.Type).Create())
            );
        return component;
    }

    private void AddUnread(Component? component, ContentValue written, ContentValue members)
    {
        if (component is null)
            return;

        scope.Library.Ledger?.NoteOrigin(component, written.Line);
        unread.Add((component, members));
    }

    /// <summary>
    /// Not an iterator: the path is checked, and a removal done, at the call; only Change waits for
    /// the caller's steps.
    /// </summary>
    private IEnumerable<SceneObject> Override(SceneObject target, ContentValue path, ContentValue changes)
    {
        if (ObjectPaths.Follow(path, target) is not { } child)
            return [];

        if (child == target || !child.Transform.IsWithin(target.Transform))
        {
            path.Expected("the path of a child");
            return [];
        }
        if (changes.Text == Remove)
        {
            child.DestroyNow();
            return [];
        }

        changes.AllowOnly("an override", Changes);
        scope.Library.Ledger?.NoteOrigin(child, path.Line);
        return Change(child, changes);
    }

    private IEnumerable<SceneObject> Scatter(SceneObject group, ContentValue entry)
    {
        var rule = new ScatterRule(entry);
        var prototypes = rule.Templates.Select(PrototypeOf).ToList();
        if (entry["name"] is null && prototypes is [{ } first, ..])
            group.Name = $"{first.Name} scatter";

        // SceneBuild also passes no ground when errors came first, so a missing ground is reported
        // only while there are no errors.
        if (ground is null && scope.Errors.All.Count == 0)
            entry["on"]?.Error("'on' needs a scene with a 'ground'");

        var each = entry["each"];
        each?.AllowOnly("each", Changes);
        // Points are local to the group, while the ground is asked in world coordinates; without a
        // ground, it refuses no point.
        foreach (
            var found in rule.Spots(point =>
                ground?.AllowsScatter(OnMap(group.Transform, point), rule.Surfaces) ?? true
            )
        )
        {
            // A null is a pause, so the group is yielded to give the caller a step although no
            // copy was made.
            if (found is not { } spot)
            {
                yield return group;
                continue;
            }

            var copy = Place(prototypes[spot.Template], group);
            var place = copy.Transform;
            Stand(place, spot.Point);
            // Turns and scales on top of the prototype's own pose: a scale of 2 with a spot scale
            // of 1.5 becomes 3.
            place.LocalRotation = Quaternion.FromAngles(0f, spot.Yaw, 0f) * place.LocalRotation;
            place.LocalScale *= spot.Scale;
            // Applied after the spot, so a position, rotation or scale in 'each' replaces the
            // dealt one.
            foreach (var done in each is { } changes ? Change(copy, changes) : [copy])
                yield return done;
        }
    }

    private void Stand(Transform place, Vector2 point)
    {
        // The local place must be set first, with the parent already attached, since the world
        // position read below follows from both. Only the world height is then replaced.
        place.LocalPosition = point.AtHeight(0f);
        if (ground is not null)
            place.Position = place.Position with { Y = ground.HeightAt(place.Position.XZ) };
    }

    private IEnumerable<SceneObject> ReadMembers(IReadOnlyList<SceneObject>? sceneRoots)
    {
        foreach (var (component, members) in unread)
        {
            var onOwner = scope with { Owner = component.SceneObject, SceneRoots = sceneRoots };
            RecordReader.ReadInto(component, new ContentValue(members.Node, onOwner));
            yield return component.SceneObject;
        }
    }

    private static Vector2 OnMap(Transform parent, Vector2 point) => parent.ToWorldPoint(point.AtHeight(0f)).XZ;

    /// <summary>
    /// Counts components, not objects, through the whole tree: an object with 3 and two children
    /// with 2 each makes 7.
    /// </summary>
    private static int SizeOf(Transform tree)
    {
        var size = tree.SceneObject.Components.Length;
        foreach (var child in tree.Children)
            size += SizeOf(child);
        return size;
    }
}
