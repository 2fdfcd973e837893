/*
 * Narrows a lookup in stages: file names first, then the entries parsed from the files that
 * remain, then the class that each entry's outline gives. ListFiles builds the name lookups,
 * EntriesOf parses a file on first need, and IsOf asks OutlineOf for the class. Outlining an entry
 * that extends another comes back into Resolve, so these methods are re-entrant and rely on
 * IsBeingOutlined to stop.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Vornale.Engine.Content.Reading;
using Vornale.Engine.Content.Schema;
using Vornale.Engine.Content.Yaml;

namespace Vornale.Engine.Content.Library;

/// <summary>Finds assets by key and type, parsing only the files that could hold the answer.</summary>
internal sealed class AssetIndex
{
    private const string ManyAssets = "assets";

    private readonly ContentLibrary library;
    /// <summary>
    /// Holds the same entry objects between lookups, and with them their outlines, errors and
    /// loaded assets.
    /// </summary>
    private readonly Dictionary<string, AssetEntry[]> entriesByPath = [];
    private AssetFile[] files;
    private ILookup<string, AssetFile> filesByKey;
    private ILookup<string, AssetFile> filesByFolder;

    public AssetIndex(ContentLibrary library)
    {
        this.library = library;
        ListFiles();
    }

    /// <summary>Mistakes that belong to a file and not to one asset in it.</summary>
    public ErrorList FileErrors { get; } = new();

    public IEnumerable<AssetEntry> All(Type type) =>
        files.Where(file => file.MayHold(type)).SelectMany(EntriesOf).Where(entry => IsOf(entry, type));

    /// <summary>As <see cref="All"/>, without those that are only there to be extended.</summary>
    public IEnumerable<AssetEntry> Listed(Type type) =>
        All(type).Where(entry => entry.Outline is { IsAbstract: false });

    /// <summary>
    /// A file's own key is tried before its folder, because a file of many assets gives them keys
    /// of their own. For 'props/crate' that means files keyed 'props/crate', then every candidate
    /// in 'props/'.
    /// </summary>
    public AssetEntry? Find(string key, Type type, Type? fileType = null) =>
        FindIn(filesByKey[key], key, type, fileType)
        ?? FindIn(filesByFolder[AssetFile.FolderOf(key)], key, type, fileType);

    /// <summary>Finds the asset that a value names, or reports why there is none.</summary>
    public AssetEntry? Resolve(ContentValue key, Type type, Type? fileType = null)
    {
        if (!key.IsScalar)
        {
            key.Expected($"the key of {TypeNames.WithArticle(type)}");
            return null;
        }

        var entry = Find(key.Text, type, fileType);
        // The key as written wins; the type's usual folder is put in front only when that finds
        // nothing.
        if (entry is null && type.GetCustomAttribute<AssetFolderAttribute>() is { } usual)
            entry = Find($"{usual.Folder}/{key.Text}", type, fileType);
        if (entry is null)
            key.Error(WhyMissing(key.Text, type));
        return entry;
    }

    /// <summary>
    /// Searching again as any DataAsset tells a key of the wrong type from one that does not exist.
    /// </summary>
    public string WhyMissing(string key, Type type) =>
        Find(key, typeof(DataAsset)) is { Outline: { } other }
            ? $"'{key}' is {TypeNames.WithArticle(other.Type)}, not {TypeNames.WithArticle(type)}"
            : $"there is no {type.Name} '{key}'{Spelling.Hint(key, All(type).Select(entry => entry.Key))}";

    public AssetOutline OutlineOf(AssetEntry entry)
    {
        if (entry.Outline is not null)
            return entry.Outline;

        // Set before the fields are read, because 'extends' may lead back to this entry.
        entry.IsBeingOutlined = true;
        var scope = new ReadScope(library, entry.Errors);
        var outline = AssetOutline.Bare(entry.File.Type);
        // The shared header goes in before the entry's own body, so its layer is read first and
        // the body's fields come after it.
        if (entry.Header is not null)
            outline = outline.With(new ContentValue(entry.Header, scope), entry.File);
        if (entry.File.HoldsData)
            outline = outline.With(new ContentValue(entry.Body, scope), entry.File);
        entry.IsBeingOutlined = false;
        return entry.Outline = outline;
    }

    /// <summary>Takes in a file that has been added or replaced.</summary>
    public void Refresh(string path)
    {
        // Only this path's entries are dropped; those of other files keep what they have already
        // loaded.
        entriesByPath.Remove(path);
        ListFiles();
    }

    [MemberNotNull(nameof(files), nameof(filesByKey), nameof(filesByFolder))]
    private void ListFiles()
    {
        var paths = library.Source.Paths.Except(ProjectSettings.Files);
        // Files that no class claims come back as null and are filtered out here, after Named has
        // reported any mistake.
        files = [.. paths.Select(path => AssetFile.Named(path, FileErrors)).OfType<AssetFile>()];
        filesByKey = files.ToLookup(file => file.Key);
        filesByFolder = files.ToLookup(file => AssetFile.FolderOf(file.Key));
    }

    private AssetEntry? FindIn(IEnumerable<AssetFile> candidates, string key, Type type, Type? fileType)
    {
        // The file type must match exactly, while the wanted type may be a base class or an
        // interface.
        foreach (
            var file in candidates.Where(file => file.MayHold(type) && (fileType is null || file.Type == fileType))
        )
        foreach (var entry in EntriesOf(file))
            if (entry.Key == key && IsOf(entry, type))
                return entry;
        return null;
    }

    private bool IsOf(AssetEntry entry, Type type)
    {
        // Accepting an entry in mid-outline ends the recursion and lets the caller find it, so
        // that an inheritance cycle is reported as one and not as a missing asset.
        if (entry.IsBeingOutlined)
            return true;

        // One whose class could not be told is taken at its word, so that its own mistake is what gets reported.
        var found = OutlineOf(entry).Type;
        return found.IsAssignableTo(type) || (entry.Errors.All.Count > 0 && type.IsAssignableTo(found));
    }

    private AssetEntry[] EntriesOf(AssetFile file)
    {
        if (!entriesByPath.TryGetValue(file.Path, out var entries))
            entriesByPath[file.Path] = entries = ListEntries(file);
        return entries;
    }

    private AssetEntry[] ListEntries(AssetFile file)
    {
        // Scenes, templates and files that are not YAML are one asset each, and are not parsed
        // here.
        if (!file.HoldsData)
            return [new AssetEntry(file, file.Key, Node.Empty(file.Top))];

        var (root, errors) = library.Source.Parse(file.Path);
        AssetEntry[] entries = [new AssetEntry(file, file.Key, root)];
        // The file is split only if its class has no member called 'assets' itself. With a file
        // key of 'props/all', an entry 'crate' gets the key 'props/crate', and the rest of the
        // root becomes the header of each entry.
        if (root[ManyAssets] is { Form: NodeForm.Mapping } many && TypeShape.Of(file.Type).Find(ManyAssets) is null)
        {
            var (folder, header) = (AssetFile.FolderOf(file.Key), root.Without(ManyAssets));
            entries =
            [
                .. many.Entries.Select(asset => new AssetEntry(file, folder + asset.Key.Text, asset.Value, header)),
            ];
        }

        FileErrors.AddRange(errors);
        // A parse error may affect any asset in the file, so each entry carries it and fails when
        // loaded.
        foreach (var entry in entries)
            entry.Errors.AddRange(errors);
        return entries;
    }
}
