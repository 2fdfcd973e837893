using Vornale.Engine.Content.Library;

namespace Vornale.Engine.Content.Checking;

/// <summary>All the content, loaded and dormant, as an <see cref="IContentCheck"/> sees it.</summary>
public sealed class ContentSet
{
    private readonly IReadOnlyList<DataAsset> assets;
    private readonly Ledger ledger;
    private readonly ErrorList errors;

    internal ContentSet(
        IReadOnlyList<DataAsset> assets,
        IReadOnlyList<DormantScene> scenes,
        Ledger ledger,
        ErrorList errors
    ) => (this.assets, Scenes, this.ledger, this.errors) = (assets, scenes, ledger, errors);

    public IReadOnlyList<DormantScene> Scenes { get; }

    /// <summary>Every string that an authored member holds. Each has its line, as a record has.</summary>
    public IReadOnlyList<string> Texts => ledger.Texts;

    /// <summary>Every asset of a class or interface that has a key and is not abstract. Templates are assets too.</summary>
    public IEnumerable<T> Assets<T>() => assets.OfType<T>();

    /// <summary>Every component of a class or interface in every scene, active or not.</summary>
    public IEnumerable<T> Placed<T>()
        where T : class => Scenes.SelectMany(scene => scene.Components<T>());

    /// <summary>Whatever has authored members of its own: the components of scenes and templates, and the assets.</summary>
    public IEnumerable<EngineObject> Everything() =>
        [
            .. Placed<Component>(),
            .. Assets<ObjectTemplate>()
                .SelectMany(template => template.Prototype.GetComponentsInChildren<Component>(includeInactive: true)),
            .. assets,
        ];

    /// <summary>The line of an object, component, asset or record; for part of an instance, the line that places it.</summary>
    public SourceLine LineOf(object thing) => ledger.OriginOf(thing);

    public void Error(object thing, string message) =>
        errors.Add(
            LineOf(thing),
            thing is SceneNode node ? $"{message} (on '{node.Transform.SceneObject.Path}')" : message
        );

    /// <summary>Reports each thing whose id an earlier one has. A null or empty id is passed over.</summary>
    public void RequireUnique<T>(IEnumerable<T> things, Func<T, string?> idOf, string what)
        where T : class
    {
        var first = new Dictionary<string, T>();
        foreach (var thing in things)
            if (idOf(thing) is { Length: > 0 } id && !first.TryAdd(id, thing))
                Error(thing, $"duplicate {what} '{id}', also at {LineOf(first[id])}");
    }
}

/// <summary>A scene's objects, built but never woken.</summary>
public sealed record DormantScene(SceneAsset Asset, IReadOnlyList<SceneObject> Roots)
{
    public IEnumerable<T> Components<T>()
        where T : class => Roots.SelectMany(root => root.GetComponentsInChildren<T>(includeInactive: true));
}
