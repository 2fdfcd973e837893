/*
 * Resolves a written reference to an object or component, starting from the object that owns the
 * value. Resolve splits the text at the first colon; Follow walks the path before it step by step,
 * and ComponentOf picks a component on the object reached. A failure is reported where it is found
 * and null is passed up, so callers add no message of their own.
 */
namespace Vornale.Engine.Content.Reading;

/// <summary>Follows references such as <c>../Lamp:PointLight</c> through a tree that is being built.</summary>
internal static class ObjectPaths
{
    public static object? Resolve(ContentValue value, Type type)
    {
        if (!value.IsScalar || value.Owner is null)
        {
            value.Error(
                value.Owner is null
                    ? $"an asset cannot refer to {TypeNames.WithArticle(type)}"
                    : $"expected the path of {TypeNames.WithArticle(type)}, found {value.Node}"
            );
            return null;
        }

        // An empty path has no steps, so ':PointLight' looks on the owner itself.
        var parts = value.Text.Split(':', 2);
        if (Follow(value.Part(parts[0]), value.Owner) is not { } target)
            return null;
        if (parts.Length == 1)
            return type.IsInstanceOfType(target) ? target : ComponentOf(target, new ComponentName(type, 1), value);
        // A member of a wide type such as EngineObject can ask for the object itself, which
        // ComponentName would not find among the components.
        if (parts[1] == nameof(SceneObject) && type.IsInstanceOfType(target))
            return target;
        return ComponentName.Read(value.Part(parts[1]), type) is { } name ? ComponentOf(target, name, value) : null;
    }

    public static SceneObject? Follow(ContentValue path, SceneObject start)
    {
        // In a scene, null stands for the place above its top objects.
        var sceneRoots = path.Scope.SceneRoots;
        var at = start;
        // A leading slash starts above the scene's top objects, or at the root object when there
        // is no scene: '/Lamp' is then the root's child Lamp.
        if (path.Text.StartsWith('/'))
            at = sceneRoots is null ? start.Transform.Root.SceneObject : null;

        foreach (var step in path.Text.Split('/', StringSplitOptions.RemoveEmptyEntries).Where(step => step != "."))
        {
            if (step == "..")
            {
                // From a top object in a scene one '..' reaches the null place and a second one
                // fails; outside a scene the root's first '..' fails.
                if (at is null || (at.Transform.Parent is null && sceneRoots is null))
                    return Fail(path, $"'{path.Text}' leads out of the file");
                at = at.Transform.Parent?.SceneObject;
            }
            else if ((at = ChildOf(at, step, path)) is null)
            {
                return null;
            }
        }
        return at ?? Fail(path, $"'{path.Text}' is the scene, not an object in it");
    }

    private static SceneObject? ChildOf(SceneObject? parent, string name, ContentValue path)
    {
        // Follow lets the parent be null only in a scene, so SceneRoots is set whenever it is
        // needed here.
        var children =
            parent?.Transform.Children.ToArray().Select(child => child.SceneObject) ?? path.Scope.SceneRoots!;
        var named = children.Where(child => child.Name == name).ToList();
        if (named.Count == 1)
            return named[0];

        var place = parent is null ? "the scene" : $"'{parent.Path}'";
        return named.Count > 1
            ? Fail(path, $"{place} has {named.Count} children named '{name}'")
            : Fail(path, $"{place} has no child '{name}'{Spelling.Hint(name, children.Select(child => child.Name))}");
    }

    private static Component? ComponentOf(SceneObject target, ComponentName name, ContentValue value)
    {
        var found = name.FindOn(target, orSubclass: true);
        if (found is null)
            value.Error($"'{target.Path}' has no {name}");
        return found;
    }

    private static SceneObject? Fail(ContentValue path, string message)
    {
        path.Error(message);
        return null;
    }
}
