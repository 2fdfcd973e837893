/*
 * Turns a written value into an asset, either by loading the one a key names or by building one
 * from the fields written there. Read chooses between the two from the member's type and the form
 * of the value. ReadKey resolves the key in the library's index and loads the entry, while
 * ReadInPlace creates or copies an asset and has the library fill it. Mistakes go to the scope's
 * error list, and null is returned where no asset can be given.
 */
using Vornale.Engine.Content.Library;
using Vornale.Engine.Content.Schema;

namespace Vornale.Engine.Content.Reading;

/// <summary>Reads a member that holds an asset: a key, or the asset itself written in place.</summary>
internal static class AssetReader
{
    public static DataAsset? Read(ContentValue value, Type type, DataAsset? current)
    {
        if (type.IsDefined(typeof(AlwaysInPlaceAttribute), inherit: true))
            return ReadInPlace(value, type, current: null);

        var needsFile = type.IsAssignableTo(typeof(TreeAsset)) || type.IsAssignableTo(typeof(FileAsset));
        if (needsFile || (value.IsScalar && !IsBareClassName(value, type)))
            return ReadKey(value, type);

        if (RecordReader.NamesSubclass(value, type, out var name, out var fields))
            return TypeNames.Resolve(name, type) is { } named ? ReadInPlace(fields, named, current: null) : null;
        return ReadInPlace(value, type, current);
    }

    public static DataAsset? ReadKey(ContentValue key, Type type)
    {
        var library = key.Scope.Library;
        if (library.Index.Resolve(key, type) is not { } entry)
            return null;

        library.Ledger?.NoteReferred(entry.Key, type);
        // The mistake is only recorded; the entry is still loaded, so its own mistakes can be
        // reported too.
        if (library.Index.OutlineOf(entry).IsAbstract)
            key.Error($"'{entry.Key}' is abstract: it can only be extended");
        return library.Load(entry, key.Scope.Errors);
    }

    public static IEnumerable<DataAsset> ReadAll(ContentValue value, Type type)
    {
        var library = value.Scope.Library;
        return library.Index.Listed(type).Select(entry => library.Load(entry, value.Scope.Errors)).OfType<DataAsset>();
    }

    /// <summary>
    /// An asset's key wins over a class of the same name, so a word counts as a class only when the
    /// index finds no such asset.
    /// </summary>
    private static bool IsBareClassName(ContentValue value, Type type) =>
        TypeNames.LooksLikeClass(value.Text)
        && KnownTypes.Named(value.Text, type).Length > 0
        && value.Scope.Library.Index.Find(value.Text, type) is null;

    private static DataAsset? ReadInPlace(ContentValue value, Type type, DataAsset? current)
    {
        var outline = AssetOutline.Bare(type).With(value, file: null);
        // Only an asset written in place serves as a base, and only for the same class: a keyed
        // asset, a named subclass or an 'extends' starts from a new one.
        var buildsOnCurrent = current is { IsWrittenInPlace: true } && outline.Type == type && value["extends"] is null;
        var asset = buildsOnCurrent
            ? Cloner.Copy(current!)
            : ContentLibrary.Create(outline, value.Line, value.Scope.Errors);
        if (asset is null)
            return null;

        asset.Identify(key: "", outline.Type.Name, outline.Labels);
        asset.IsWrittenInPlace = true;
        // Every instance shares the asset, so it must not refer to the objects of one.
        value.Scope.Library.Fill(asset, outline, value.Line, value.Scope with { Owner = null });
        return asset;
    }
}
