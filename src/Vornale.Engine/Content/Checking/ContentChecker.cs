using Vornale.Engine.Content.Building;
using Vornale.Engine.Content.Library;
using Vornale.Engine.Content.Schema;

namespace Vornale.Engine.Content.Checking;

/// <summary>Loads all content without waking any of it, and finds every mistake. It needs a running host.</summary>
public sealed class ContentChecker
{
    private readonly Ledger ledger = new();
    private readonly ErrorList errors = new();
    private readonly ContentLibrary library;

    /// <summary>How many of the mistakes were found while loading. Those found later may well follow from them.</summary>
    private int loadingMistakes;

    private ContentChecker(ContentSource source) => library = new ContentLibrary(source, ledger);

    /// <summary>
    /// The mistakes in <paramref name="source"/>, or else in the content in use. Causes come first: the files that
    /// cannot be read at all, then what went wrong while loading, then what a look at the loaded whole found; each
    /// part by file and line.
    /// </summary>
    public static IReadOnlyList<ContentError> Run(ContentSource? source = null)
    {
        var inUse = ContentLibrary.Current;
        var checker = new ContentChecker(source ?? inUse.Source);
        try
        {
            // Assets that ask the catalog for others must be given those that are being checked.
            checker.library.MakeCurrent();
            checker.Check();
        }
        finally
        {
            inUse.MakeCurrent();
        }
        return checker.InOrder();
    }

    private ContentError[] InOrder()
    {
        var unreadable = library.Source.FindAllUnreadable().ToHashSet();
        return
        [
            .. errors
                .All.Index()
                .OrderBy(each =>
                    unreadable.Contains(each.Item) ? 0
                    : each.Index < loadingMistakes ? 1
                    : 2
                )
                .ThenBy(each => each.Item.Where.File, StringComparer.Ordinal)
                .ThenBy(each => each.Item.Where.Number)
                .Select(each => each.Item),
        ];
    }

    private void Check()
    {
        errors.AddRange([.. library.Source.FindAllUnreadable()]);
        var assets = LoadAssets();
        foreach (var template in assets.OfType<ObjectTemplate>())
            errors.Guard(template.File.Top, () => template.Build(errors));
        var content = new ContentSet(assets, [.. assets.OfType<SceneAsset>().Select(Build)], ledger, errors);
        errors.AddRange(library.Index.FileErrors.All);
        errors.AddRange(library.Settings.Check());
        loadingMistakes = errors.All.Count;

        content.RequireUnique(content.Assets<SceneAsset>(), scene => scene.SceneName, "scene name");
        var inspector = new Inspector(content, ledger, errors);
        foreach (var thing in content.Placed<Component>().Concat(TemplateComponents(content)).Concat<object>(assets))
            errors.Guard(content.LineOf(thing), () => inspector.Inspect(thing));

        var isSound = errors.All.Count == 0;
        foreach (var type in KnownTypes.Implementing(typeof(IContentCheck)))
            RunCheck(type, content, isSound);
    }

    private List<DataAsset> LoadAssets()
    {
        var entries = library.Index.All(typeof(DataAsset)).ToList();
        foreach (var namesakes in entries.GroupBy(entry => entry.Key))
        foreach (var (place, entry) in namesakes.Index())
            if (namesakes.Take(place).FirstOrDefault(earlier => AreConfusable(earlier, entry)) is { } first)
                errors.Add(entry.Line, $"duplicate key '{entry.Key}', also at {first.Line}");

        var loaded = entries.ConvertAll(entry => (entry.Outline!.IsAbstract, Asset: library.Load(entry, errors)));
        return [.. loaded.Where(each => !each.IsAbstract).Select(each => each.Asset).OfType<DataAsset>()];
    }

    private static bool AreConfusable(AssetEntry one, AssetEntry other)
    {
        var (a, b) = (one.Outline!.Type, other.Outline!.Type);
        return a != typeof(DataAsset) && b != typeof(DataAsset) && (a.IsAssignableTo(b) || b.IsAssignableTo(a));
    }

    private DormantScene Build(SceneAsset scene)
    {
        var own = new ErrorList();
        var build = new SceneBuild(scene, own);
        build.BuildRest();
        errors.AddRange(own.All);
        return new DormantScene(scene, build.Roots);
    }

    private IEnumerable<Component> TemplateComponents(ContentSet content) =>
        content
            .Assets<ObjectTemplate>()
            .Where(ledger.StandsAlone)
            .SelectMany(template => template.Build(errors).GetComponentsInChildren<Component>(includeInactive: true));

    private void RunCheck(Type type, ContentSet content, bool isSound)
    {
        try
        {
            ((IContentCheck)TypeShape.Of(type).Create()).Check(content);
        }
        catch (Exception thrown)
        {
            // With mistakes already found, it has most likely tripped over one of them.
            if (isSound)
                errors.Add(SourceLine.None, $"{type.Name} failed: {thrown.Message}");
        }
    }
}
