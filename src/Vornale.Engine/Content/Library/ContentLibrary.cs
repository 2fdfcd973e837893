using Vornale.Engine.Content.Checking;
using Vornale.Engine.Content.Reading;
using Vornale.Engine.Content.Schema;

namespace Vornale.Engine.Content.Library;

/// <summary>The assets loaded from one source during one boot. Each is loaded once, so references to it are one object.</summary>
internal sealed class ContentLibrary(ContentSource source, Ledger? ledger = null)
{
    public static ContentLibrary Current => PerBoot.Get<State>().Library;

    public ContentSource Source { get; private set; } = source;

    /// <summary>Kept only while the content is being checked.</summary>
    public Ledger? Ledger => ledger;

    public AssetIndex Index => field ??= new AssetIndex(this);

    public ProjectSettings Settings
    {
        get => field ??= new ProjectSettings(this);
        private set;
    }

    /// <summary>
    /// A running count of values read and objects built. In lockstep, streaming is paced by it and not by the clock, so
    /// that a scene arrives on the same frame in every run.
    /// </summary>
    public long Work { get; set; }

    /// <summary>What workers have been asked to do for loaded assets, and no scene load has seen to yet.</summary>
    public List<Task> Preparations { get; } = [];

    /// <summary>Makes this the library that the catalog and the scene loader use.</summary>
    public void MakeCurrent()
    {
        PerBoot.Get<State>().Library = this;
        Source.ParseAhead();
        if (Settings.Layers.Count > 0)
            Layers.Names = Settings.Layers;
    }

    /// <summary>Adds or replaces a file. Assets already loaded from the others stay as they are.</summary>
    public void Add(string path, string text)
    {
        Source = Source.With(path, text);
        Settings = new ProjectSettings(this);
        Index.Refresh(path);
        MakeCurrent();
    }

    /// <summary>The entry's asset, as far as it could be read; its mistakes are added to <paramref name="errors"/>.</summary>
    public DataAsset? Load(AssetEntry entry, ErrorList errors)
    {
        var outline = Index.OutlineOf(entry);
        var scope = new ReadScope(this, entry.Errors);
        if (entry.Asset is null && Create(outline, entry.Line, entry.Errors) is { } asset)
        {
            // Known before it is filled, so that assets may refer to each other.
            entry.Asset = asset;
            asset.Identify(entry.Key, AssetFile.NameOf(entry.Key), outline.Labels);
            if (asset is TreeAsset tree)
                tree.Locate(this, entry.File);
            if (asset is FileAsset file)
                entry.Errors.Guard(entry.Line, () => file.ReadFile(Source.Read(entry.File.Path)));
            if (asset is not FileAsset || entry.Errors.All.Count == 0)
                Fill(asset, outline, entry.Line, scope);
        }

        errors.AddRange(entry.Errors.All);
        return entry.Asset;
    }

    public static DataAsset? Create(AssetOutline outline, SourceLine where, ErrorList errors)
    {
        DataAsset? asset = null;
        var shape = TypeShape.Of(outline.Type);
        if (shape.CanCreate && outline.Type != typeof(DataAsset))
            errors.Guard(where, () => asset = (DataAsset)shape.Create());
        else if (errors.All.Count == 0 && !outline.IsAbstract)
            errors.Add(
                where,
                $"'type' must name a subclass of {outline.Type.Name} that has a constructor without parameters"
            );
        return asset;
    }

    public void Fill(DataAsset asset, AssetOutline outline, SourceLine where, ReadScope scope)
    {
        var before = scope.Errors.TimesReported;
        foreach (var layer in outline.Layers)
            RecordReader.ReadInto(asset, new ContentValue(layer, scope));

        ledger?.NoteOrigin(asset, where);
        if (!outline.IsAbstract && scope.Errors.TimesReported == before)
            scope.Errors.Guard(where, asset.FinishLoading);
    }

    /// <summary>The library of this boot.</summary>
    private sealed class State
    {
        public ContentLibrary Library { get; set; } = new(ContentSource.Empty);
    }
}
