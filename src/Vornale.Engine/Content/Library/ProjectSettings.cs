using Vornale.Engine.Content.Reading;
using Vornale.Engine.Content.Yaml;

namespace Vornale.Engine.Content.Library;

/// <summary>The three files at the top of the content folder that are not assets: colours, layers and the build's scenes.</summary>
internal sealed class ProjectSettings(ContentLibrary library)
{
    private const string PaletteFile = "palette.yaml";
    private const string LayersFile = "layers.yaml";
    private const string BuildFile = "build.yaml";

    public static IReadOnlyList<string> Files { get; } = [PaletteFile, LayersFile, BuildFile];

    public ErrorList Errors { get; } = new();

    public IReadOnlyDictionary<string, Color> Palette => field ??= ReadPalette();

    /// <summary>A layer's number is its place in the list.</summary>
    public IReadOnlyList<string> Layers => field ??= ReadLayers();

    public IReadOnlyList<string> BuildScenes => field ??= ReadBuildScenes();

    /// <summary>Reads whatever has not been asked for yet, and gives all that is wrong with the three.</summary>
    public IReadOnlyList<ContentError> Check()
    {
        _ = (Palette, Layers, BuildScenes);
        return Errors.All;
    }

    private Dictionary<string, Color> ReadPalette()
    {
        var palette = new Dictionary<string, Color>();
        foreach (var (name, value) in Open(PaletteFile).Entries)
            palette[name.Text] = ColorReader.Read(value, palette);
        return palette;
    }

    private List<string> ReadLayers()
    {
        var names = new List<string>();
        foreach (var name in Open(LayersFile).Items)
        {
            if (names.Contains(name.Text))
                name.Error($"layer '{name.Text}' is written twice");
            else if (names.Count == Objects.Layers.Count)
                name.Error($"there is room for only {Objects.Layers.Count} layers");
            else
                names.Add(name.As<string>() ?? "");
        }
        return names;
    }

    private string[] ReadBuildScenes()
    {
        var build = Open(BuildFile);
        build.AllowOnly("the build", ["scenes"]);
        var keys = build["scenes"]?.Items ?? [];
        return [.. keys.Select(key => library.Index.Resolve(key, typeof(SceneAsset))?.Key).OfType<string>()];
    }

    private ContentValue Open(string path)
    {
        var scope = new ReadScope(library, Errors);
        return library.Source.Has(path)
            ? scope.Open(path)
            : new ContentValue(Node.Empty(new SourceLine(path, 1)), scope);
    }
}
