using Vornale.Engine.Content.Reading;

namespace Vornale.Engine.Content;

/// <summary>Names an asset without loading it. Content writes the key, which must exist.</summary>
public sealed class AssetReference<T>(string key) : IShorthand
    where T : class
{
    private AssetHandle<T>? handle;

    /// <summary>A reference to nothing.</summary>
    public AssetReference()
        : this("") { }

    [Authored]
    public string Key { get; private set; } = key;

    public bool IsValid => Key.Length > 0;

    public T Load() => AssetCatalog.Load<T>(Key);

    public async Task<AssetHandle<T>> LoadAsync() => handle = await AssetCatalog.LoadAsync<T>(Key);

    /// <summary>Releases the handle of the last <see cref="LoadAsync"/>, if any.</summary>
    public void Release() => handle?.Release();

    public override string ToString() => Key;

    bool IShorthand.Read(ContentValue value)
    {
        var library = value.Scope.Library;
        Key = library.Index.Resolve(value, typeof(T))?.Key ?? "";
        library.Ledger?.NoteReferred(Key, typeof(T));
        return true;
    }
}
