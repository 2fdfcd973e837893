using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Vornale.Engine.Content.Schema;

/// <summary>The classes that content may name: the engine's, and those of every assembly beside it that uses it.</summary>
internal static class KnownTypes
{
    private static readonly Type[] All =
    [
        .. FindAssemblies().SelectMany(assembly => assembly.GetTypes()).Where(IsNameable),
    ];
    private static readonly ILookup<string, Type> ByName = All.ToLookup(type => type.Name);
    private static readonly ConcurrentDictionary<Type, Type[]> Subtypes = new();
    private static readonly ILookup<string, Type> ByKind = All.Where(type => type.IsSubclassOf(typeof(DataAsset)))
        .SelectMany(KindsClaimedBy, (type, kind) => (type, kind))
        .ToLookup(claim => claim.kind, claim => claim.type);

    public static IEnumerable<string> Kinds => ByKind.Select(claims => claims.Key);

    /// <summary>The classes that claim a kind ("model") or an extension (".svg"); more than one is a mistake.</summary>
    public static IEnumerable<Type> Claiming(string kind) => ByKind[kind];

    /// <summary>Every class of this type that is not abstract, in a fixed order.</summary>
    public static Type[] Implementing(Type baseType) =>
        Subtypes.GetOrAdd(
            baseType,
            static wanted => [.. All.Where(type => !type.IsAbstract && type.IsAssignableTo(wanted))]
        );

    /// <summary>The classes of a name, which may be preceded by as much of its namespace as tells them apart.</summary>
    public static Type[] Named(string name, Type baseType)
    {
        var shortName = name[(name.LastIndexOf('.') + 1)..];
        return
        [
            .. ByName[shortName]
                .Where(type => type.IsAssignableTo(baseType))
                .Where(type =>
                    name == shortName || $".{FullName(type)}".EndsWith($".{name}", StringComparison.Ordinal)
                ),
        ];
    }

    public static string FullName(Type type) => type.FullName!.Replace('+', '.');

    private static bool IsNameable(Type type) => !type.ContainsGenericParameters && !type.Name.StartsWith('<');

    private static IEnumerable<string> KindsClaimedBy(Type type) =>
        type.GetCustomAttributes<AssetKindAttribute>(inherit: false)
            .Select(claim => claim.Kind)
            .Concat(type.GetCustomAttributes<AssetExtensionAttribute>(inherit: false).Select(claim => claim.Extension));

    // Loaded assemblies would not do: a layer that only content mentions is not loaded until it is asked for.
    private static IEnumerable<Assembly> FindAssemblies()
    {
        var engine = typeof(KnownTypes).Assembly;
        return Directory
            .GetFiles(AppContext.BaseDirectory, "*.dll")
            .Order(StringComparer.Ordinal)
            .Where(path => References(path, engine.GetName().Name!))
            .Select(path => Assembly.Load(AssemblyName.GetAssemblyName(path)))
            .Prepend(engine);
    }

    private static bool References(string path, string assemblyName)
    {
        using var image = new PEReader(File.OpenRead(path));
        if (!image.HasMetadata)
            return false;

        var metadata = image.GetMetadataReader();
        return metadata.AssemblyReferences.Any(reference =>
            metadata.StringComparer.Equals(metadata.GetAssemblyReference(reference).Name, assemblyName)
        );
    }
}
