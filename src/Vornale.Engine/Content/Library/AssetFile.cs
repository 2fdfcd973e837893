using Vornale.Engine.Content.Reading;
using Vornale.Engine.Content.Schema;

namespace Vornale.Engine.Content.Library;

/// <summary>A file that holds assets, as far as its name tells.</summary>
/// <param name="Path">Relative to the content folder.</param>
/// <param name="Key">The path without its suffixes.</param>
/// <param name="Type">The class that claims the file's kind; its assets are of this class or of subclasses.</param>
internal sealed record AssetFile(string Path, string Key, Type Type)
{
    public const string Yaml = ".yaml";
    private const string AnyKind = "asset";

    /// <summary>False for scenes, templates and files that are not YAML: each is one asset of exactly its class.</summary>
    public bool HoldsData { get; } =
        Type != typeof(SceneAsset) && Type != typeof(ObjectTemplate) && !Type.IsAssignableTo(typeof(FileAsset));

    public SourceLine Top => new(Path, 1);

    /// <summary>Null for a file that no class claims, such as a licence. For YAML that is a mistake.</summary>
    public static AssetFile? Named(string path, ErrorList errors)
    {
        var isYaml = path.EndsWith(Yaml, StringComparison.Ordinal);
        var stem = isYaml ? path[..^Yaml.Length] : path;
        var extension = System.IO.Path.GetExtension(stem);
        var kind = isYaml ? extension.TrimStart('.') : extension;
        var claims = kind == AnyKind ? [typeof(DataAsset)] : KnownTypes.Claiming(kind).ToArray();
        if (claims.Length == 1)
            return new AssetFile(path, stem[..^extension.Length], claims[0]);

        var top = new SourceLine(path, 1);
        if (claims.Length > 1)
            errors.Add(top, $"'{kind}' is claimed by {string.Join(" and ", claims.Select(type => type.Name))}");
        else if (isYaml || extension == ".yml")
            errors.Add(
                top,
                $"expected a file named x.<kind>.yaml of a known kind{Spelling.Hint(kind, KnownTypes.Kinds.Append(AnyKind))}"
            );
        return null;
    }

    public static string FolderOf(string key) => key[..(key.LastIndexOf('/') + 1)];

    public static string NameOf(string key) => key[(key.LastIndexOf('/') + 1)..];

    public bool MayHold(Type wanted) =>
        Type.IsAssignableTo(wanted) || (HoldsData && (wanted.IsInterface || wanted.IsAssignableTo(Type)));
}
