using Vornale.Engine.Content.Reading;
using Vornale.Engine.Content.Schema;
using Vornale.Engine.Content.Yaml;

namespace Vornale.Engine.Content.Library;

/// <summary>What the loader's own words say about an asset, which is enough to find it without loading it.</summary>
/// <param name="Type">The asset's class.</param>
/// <param name="Layers">The fields of its bases, then its own, to be read in that order.</param>
/// <param name="Labels">Its own and its bases'.</param>
/// <param name="IsAbstract">Whether it is only there to be extended.</param>
internal sealed record AssetOutline(Type Type, Node[] Layers, string[] Labels, bool IsAbstract)
{
    public static AssetOutline Bare(Type type) => new(type, [], [], false);

    /// <summary>Takes the loader's words out of <paramref name="body"/> and adds the rest as a layer.</summary>
    public AssetOutline With(ContentValue body, AssetFile? file)
    {
        var outline = this with { IsAbstract = false };
        if (outline.Take(ref body, "extends") is { } baseKey)
            outline = outline.Extending(baseKey, file);
        if ((outline.Take(ref body, "class") ?? outline.Take(ref body, "type")) is { } typeName)
            outline = outline with { Type = TypeNames.Resolve(typeName, outline.Type, "asset class") ?? outline.Type };
        if (outline.Take(ref body, "labels") is { } labels)
            outline = outline with { Labels = [.. outline.Labels.Union(labels.As<string[]>() ?? [])] };
        if (outline.Take(ref body, "abstract") is { } isAbstract)
            outline = outline with { IsAbstract = isAbstract.As<bool>() };

        var saysNothing = body.IsEmpty || (body.IsMapping && body.Node.Entries.Length == 0);
        return saysNothing ? outline : outline with { Layers = [.. outline.Layers, body.Node] };
    }

    private AssetOutline Extending(ContentValue key, AssetFile? file)
    {
        var index = key.Scope.Library.Index;
        // A file that may hold any class would otherwise find the model or the icon that shares its base's key.
        if (index.Resolve(key, Type, file?.Type == typeof(DataAsset) ? file.Type : null) is not { } entry)
            return this;
        if (entry.IsBeingOutlined)
        {
            key.Error($"inheritance cycle: '{entry.Key}' ends up extending itself");
            return this;
        }

        var inherited = index.OutlineOf(entry);
        key.Scope.Errors.AddRange(entry.Errors.All);
        return new AssetOutline(
            inherited.Type,
            [.. inherited.Layers, .. Layers],
            [.. inherited.Labels.Union(Labels)],
            false
        );
    }

    private ContentValue? Take(ref ContentValue body, string word)
    {
        if (body[word] is not { } value || TypeShape.Of(Type).Find(word) is not null)
            return null;

        body = body.Without(word);
        return value;
    }
}
