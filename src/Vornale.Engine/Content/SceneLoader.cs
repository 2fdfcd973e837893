using System.Diagnostics;
using Vornale.Engine.Content.Building;
using Vornale.Engine.Content.Library;

namespace Vornale.Engine.Content;

/// <summary>Whether a scene joins the loaded ones or takes their place.</summary>
public enum SceneLoadMode
{
    Single,
    Additive,
}

/// <summary>Loads and unloads scenes, each named by its key or by its name.</summary>
public static class SceneLoader
{
    private const int WorkPerFrame = 1000;

    // Short enough to leave room in the frame for the garbage collection that building brings on.
    private static readonly TimeSpan TimePerFrame = TimeSpan.FromMilliseconds(2);
    private static readonly TimeSpan TimePerHurriedFrame = TimeSpan.FromMilliseconds(16);

    /// <summary>The keys that build.yaml lists. The game boots from the first.</summary>
    public static IReadOnlyList<string> BuildScenes => ContentLibrary.Current.Settings.BuildScenes;

    /// <summary>Set while a loading screen hides the world, when ending soon matters more than smooth frames.</summary>
    public static bool IsHurried
    {
        get => PerBoot.Get<State>().IsHurried;
        set => PerBoot.Get<State>().IsHurried = value;
    }

    /// <summary>The scene's file, or null if there is no such scene.</summary>
    public static SceneAsset? Find(string keyOrName) =>
        AssetCatalog.Find<SceneAsset>(keyOrName)
        ?? AssetCatalog.All<SceneAsset>().FirstOrDefault(scene => scene.SceneName == keyOrName);

    public static Scene? FindLoaded(string keyOrName) =>
        Scenes.Loaded.FirstOrDefault(scene => scene.Key == keyOrName) ?? Scenes.Find(keyOrName);

    /// <summary>
    /// Loads a scene over several frames. When the task ends, its start steps have run. It fails with a
    /// <see cref="ContentException"/>, and changes nothing, if the scene is missing or has mistakes.
    /// </summary>
    public static async Task<Scene> LoadAsync(string keyOrName, SceneLoadMode mode = SceneLoadMode.Additive)
    {
        var asset = Require(keyOrName);
        var (source, path) = (asset.Library.Source, asset.File.Path);
        // The launch parses every file ahead, and the workers may have frames of meshes to make before they get to it.
        if (!source.IsParsed(path))
            await MainLoop.OnWorker(() => source.Parse(path));

        var errors = new ErrorList();
        var build = new SceneBuild(asset, errors);
        bool isMoreLeft;
        do
        {
            isMoreLeft = BuildForOneFrame(build, asset.Library);
            await MainLoop.NextFrame();
        } while (isMoreLeft);

        errors.ThrowIfAny();
        await AwaitPreparations(asset.Library);
        if (mode == SceneLoadMode.Single)
            foreach (var old in Scenes.Loaded.Reverse().ToList())
                Scenes.Remove(old);
        return build.Wake();
    }

    /// <summary>Adds a scene within this call, however long that takes, less any components to leave out.</summary>
    /// <exception cref="ContentException">The scene is missing or has mistakes.</exception>
    public static Scene Load(string keyOrName, Predicate<Component>? leaveOut = null)
    {
        var errors = new ErrorList();
        var build = new SceneBuild(Require(keyOrName), errors);
        build.BuildRest();
        errors.ThrowIfAny();
        if (leaveOut is not null)
            build.Remove(leaveOut);
        return build.Wake();
    }

    /// <summary>Destroys the scene's objects at the start of the next frame.</summary>
    public static async Task UnloadAsync(Scene scene)
    {
        if (scene == Scenes.Kept)
            throw new InvalidOperationException("The objects that are kept across scene loads cannot be unloaded.");

        await MainLoop.NextFrame();
        Scenes.Remove(scene);
    }

    /// <summary>As for a <see cref="Scene"/>; the task fails if no such scene is loaded.</summary>
    public static async Task UnloadAsync(string keyOrName) =>
        await UnloadAsync(
            FindLoaded(keyOrName) ?? throw new InvalidOperationException($"Scene '{keyOrName}' is not loaded.")
        );

    private static SceneAsset Require(string keyOrName) => Find(keyOrName) ?? AssetCatalog.Load<SceneAsset>(keyOrName);

    private static async Task AwaitPreparations(ContentLibrary library)
    {
        Task[] preparations = [.. library.Preparations];
        library.Preparations.Clear();
        // Behind a loading screen a stalled frame does no harm, and the next scene can be built meanwhile.
        if (preparations.Length > 0 && !IsHurried)
            await MainLoop.OnWorker(() => Task.WaitAll(preparations));
    }

    private static bool BuildForOneFrame(SceneBuild build, ContentLibrary library)
    {
        var (work, start, isLockstep) = (library.Work, Stopwatch.GetTimestamp(), App.Options.Lockstep);
        var allowed = IsHurried ? TimePerHurriedFrame : TimePerFrame;
        while (build.BuildPiece())
            if (isLockstep ? library.Work - work >= WorkPerFrame : Stopwatch.GetElapsedTime(start) >= allowed)
                return true;
        return false;
    }

    /// <summary>Whether this boot's loads are being hurried.</summary>
    private sealed class State
    {
        public bool IsHurried { get; set; }
    }
}
