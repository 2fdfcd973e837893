using Vornale.Engine.Content.Building;

namespace Vornale.Engine.Content;

/// <summary>
/// Copies objects, assets and records. A copy gets the present values of the authored members and nothing else.
/// References into what is copied lead to the copies; references to anything outside it are kept.
/// </summary>
public static class Cloner
{
    /// <summary>Makes a live copy with the same local pose, under <paramref name="parent"/> or in the active scene.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null) =>
        Wake(Copy(original), parent);

    /// <summary>Makes a live copy, which has this world pose before its first step runs.</summary>
    public static SceneObject Instantiate(
        SceneObject original,
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null
    )
    {
        var copy = Copy(original);
        copy.Transform.LocalPosition = parent?.ToLocalPoint(position) ?? position;
        copy.Transform.LocalRotation = parent is null ? rotation : Quaternion.Conjugate(parent.Rotation) * rotation;
        return Wake(copy, parent);
    }

    /// <summary>Makes a live copy of the component's object, and gives the component's counterpart.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null)
        where T : Component
    {
        var copy = Copy(original);
        Wake(copy.SceneObject, parent);
        return copy;
    }

    /// <summary>
    /// A deep copy. That of an object or a component is dormant. That of an asset includes the assets written in place
    /// inside it; all other assets are shared.
    /// </summary>
    public static T Copy<T>(T original)
        where T : class => (T)Copier.Copy(original);

    private static SceneObject Wake(SceneObject dormant, Transform? parent)
    {
        if (parent is null)
            Scenes.Active.Adopt(dormant);
        else
            dormant.Transform.SetParent(parent, keepWorldPose: false);
        return dormant;
    }
}
