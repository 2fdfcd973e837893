namespace Vornale.Engine.Objects;

/// <summary>The loaded scenes, and searches across them.</summary>
public static class Scenes
{
    /// <summary>In the order in which they were loaded.</summary>
    public static IReadOnlyList<Scene> Loaded => Current.Loaded;

    /// <summary>Holds the objects that are kept across scene loads. It is never unloaded.</summary>
    public static Scene Kept => Current.Kept;

    /// <summary>Where new objects without a parent go: the chosen scene while it is loaded, else the oldest one.</summary>
    public static Scene Active
    {
        get => Current.Chosen is { IsLoaded: true } chosen ? chosen : Current.Loaded.FirstOrDefault(Kept);
        set => Current.Chosen = value;
    }

    private static State Current =>
        App.IsRunning ? PerBoot.Get<State>() : throw new InvalidOperationException("Scenes need a running EngineHost.");

    /// <summary>Adds an empty scene.</summary>
    public static Scene Create(string name)
    {
        var scene = new Scene(name, ++Current.Made);
        Current.Loaded.Add(scene);
        return scene;
    }

    public static Scene? Find(string name) => Current.Loaded.Find(scene => scene.Name == name);

    /// <summary>Every component of a class or interface, in hierarchy order.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        foreach (var root in Roots(includeInactive))
            root.CollectComponents(found, includeInactive);
        return found;
    }

    public static T? FindFirst<T>(bool includeInactive = false)
        where T : class =>
        Roots(includeInactive)
            .Select(root => root.GetComponentInChildren<T>(includeInactive))
            .OfType<T>()
            .FirstOrDefault();

    /// <summary>Destroys a scene's objects at once. Not for use inside a component's step.</summary>
    internal static void Remove(Scene scene)
    {
        scene.DestroyEverything();
        Current.Loaded.Remove(scene);
    }

    /// <summary>The kept objects go last, because the others lean on them to the end.</summary>
    internal static void RemoveAll()
    {
        while (Current.Loaded is [.., var newest])
            Remove(newest);
        Kept.DestroyEverything();
    }

    private static IEnumerable<Transform> Roots(bool includeInactive) =>
        Loaded
            .Prepend(Kept)
            .SelectMany(scene => scene.RootList)
            .Where(root => includeInactive || root.SceneObject.IsActive);

    /// <summary>The scenes of this boot.</summary>
    private sealed class State
    {
        public List<Scene> Loaded { get; } = [];
        public Scene Kept { get; } = new("Kept", 0);
        public Scene? Chosen { get; set; }
        public int Made { get; set; }
    }
}
