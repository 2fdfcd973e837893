using Vornale.Engine.Content.Building;
using Vornale.Engine.Content.Library;
using Vornale.Engine.Content.Reading;

namespace Vornale.Engine.Content;

/// <summary>A tree of objects that is read once and copied as often as it is wanted.</summary>
[AssetKind("template")]
public sealed class ObjectTemplate : TreeAsset
{
    private readonly ErrorList errors = new();
    private SceneObject? prototype;

    private ObjectTemplate() { }

    /// <summary>The dormant tree that instances are copied from. Read it; a change would show in every later instance.</summary>
    /// <exception cref="ContentException">The template has mistakes.</exception>
    public SceneObject Prototype
    {
        get
        {
            var built = prototype ?? Build(new ErrorList());
            errors.ThrowIfAny();
            return built;
        }
    }

    internal bool IsBeingBuilt { get; private set; }

    internal bool IsAbstract { get; private set; }

    /// <inheritdoc cref="Cloner.Instantiate(SceneObject, Transform?)"/>
    public SceneObject Instantiate(Transform? parent = null) => Cloner.Instantiate(Prototype, parent);

    /// <inheritdoc cref="Cloner.Instantiate(SceneObject, Vector3, Quaternion, Transform?)"/>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Cloner.Instantiate(Prototype, position, rotation, parent);

    /// <summary>Makes an instance and gives a component that its root must have.</summary>
    public T Instantiate<T>(Transform? parent = null)
        where T : class => Instantiate(parent).RequireComponent<T>();

    /// <inheritdoc cref="Instantiate{T}(Transform?)"/>
    public T Instantiate<T>(Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : class => Instantiate(position, rotation, parent).RequireComponent<T>();

    /// <summary>The prototype, as far as it could be built; its mistakes are added to <paramref name="found"/>.</summary>
    internal SceneObject Build(ErrorList found)
    {
        if (prototype is null)
        {
            IsBeingBuilt = true;
            var scope = new ReadScope(Library, errors);
            var file = scope.Open(File.Path);
            IsAbstract = file["abstract"]?.As<bool>() ?? false;
            prototype = new TreeBuilder(scope, ground: null).BuildTemplate(file.Without("abstract"), Name);
            IsBeingBuilt = false;
        }
        found.AddRange(errors.All);
        return prototype;
    }
}
