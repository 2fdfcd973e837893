using System.Runtime.InteropServices;

namespace Vornale.Engine.Objects;

/// <summary>A set of objects that come and go together.</summary>
public sealed class Scene
{
    internal Scene(string name, int number) => (Name, Number) = (name, number);

    public string Name { get; }

    /// <summary>The key of the file it was loaded from; empty for one made in code.</summary>
    public string Key { get; internal set; } = "";

    public bool IsLoaded { get; private set; } = true;

    public ReadOnlySpan<Transform> Roots => CollectionsMarshal.AsSpan(RootList);

    /// <summary>Counts up in the order in which scenes were made.</summary>
    internal int Number { get; }

    internal List<Transform> RootList { get; } = [];

    /// <summary>Makes the objects roots of this scene. Dormant ones wake together: all are created, then enabled.</summary>
    public void Adopt(params ReadOnlySpan<SceneObject> objects)
    {
        ObjectDisposedException.ThrowIf(!IsLoaded, this);
        foreach (var adopted in objects)
            adopted.Transform.Relink(null, this, keepWorldPose: adopted.Transform.Parent is not null);
        SceneObject.RefreshActivity(objects);
    }

    public override string ToString() => Name;

    internal void DestroyEverything()
    {
        // A destroy step may put new objects into the scene.
        while (RootList.Count > 0)
        {
            foreach (var root in RootList.ToArray().Where(root => root.RootOf == this))
                root.SceneObject.DestroyNow();
        }
        IsLoaded = false;
    }
}
