using Vornale.Engine.Content.Library;

namespace Vornale.Engine.Content;

/// <summary>
/// Gives out assets by key, label or type. An asset that has mistakes is never given out: the call throws a
/// <see cref="ContentException"/>, or its handle fails.
/// </summary>
public static class AssetCatalog
{
    private const string ResourcesFolder = "resources/";

    /// <summary>The named colours of palette.yaml.</summary>
    public static IReadOnlyDictionary<string, Color> Palette => Library.Settings.Palette;

    private static ContentLibrary Library => ContentLibrary.Current;

    /// <summary>Loads from <paramref name="source"/> from now on. The host does this with the content of its options.</summary>
    public static void Use(ContentSource source)
    {
        new ContentLibrary(source).MakeCurrent();
        foreach (var error in Library.Settings.Check())
        {
            App.Options.MistakeSink?.Invoke(error);
            Log.Error(error.ToString());
        }
    }

    public static T Load<T>(string key)
        where T : class =>
        Find<T>(key) ?? throw new ContentException([new(SourceLine.None, Library.Index.WhyMissing(key, typeof(T)))]);

    /// <summary>Null if there is no such asset.</summary>
    public static T? Find<T>(string key)
        where T : class => Library.Index.Find(key, typeof(T)) is { } entry ? LoadEach<T>([entry])[0] : null;

    /// <summary>The asset at a path under the resources folder, or null.</summary>
    public static T? FindResource<T>(string path)
        where T : class => Find<T>(ResourcesFolder + path);

    /// <summary>Every asset of a class or interface that is not abstract, in the order of their files and lines.</summary>
    public static IReadOnlyList<T> All<T>()
        where T : class => LoadEach<T>(Library.Index.Listed(typeof(T)));

    public static IReadOnlyList<T> WithLabel<T>(string label)
        where T : class =>
        LoadEach<T>(Library.Index.Listed(typeof(T)).Where(entry => entry.Outline!.Labels.Contains(label)));

    public static Task<AssetHandle<T>> LoadAsync<T>(string key)
        where T : class => AssetHandle<T>.NextFrame(() => Load<T>(key));

    public static Task<AssetHandle<IReadOnlyList<T>>> LoadLabelAsync<T>(string label)
        where T : class => AssetHandle<IReadOnlyList<T>>.NextFrame(() => WithLabel<T>(label));

    private static List<T> LoadEach<T>(IEnumerable<AssetEntry> entries)
    {
        var errors = new ErrorList();
        var assets = entries.Select(entry => Library.Load(entry, errors)).ToList();
        foreach (var template in assets.OfType<ObjectTemplate>().Where(template => !template.IsBeingBuilt))
            template.Build(errors);
        errors.ThrowIfAny();
        return [.. assets.Cast<T>()];
    }
}
