/*
 * Serves content elements by key from a dictionary that Initialize fills from Elements, and by
 * alias from a scan of the list itself. Derived classes supply the list and may change which key
 * is used. The dictionary is a snapshot, so later changes to the list reach key lookups only after
 * another Initialize.
 */
using Vornale.Utils.Logging;

namespace Vornale.Databases;

/// <summary>A list of content elements, looked up by key once its owner has called <see cref="Initialize"/>.</summary>
public abstract class Database<T> : DataAsset
    where T : DatabaseElement
{
    [Authored]
    private List<string> tags = [];

    [Authored]
    private bool updateAssetNamesOnAliasChange = true;

    [Authored]
    private string defaultCreationFolderPath = "";

    [Authored]
    private int elementsPerPage = DatabasePaging.DEFAULT_ELEMENTS_PER_PAGE;

    private Dictionary<string, T>? elementLookup;

    public abstract IReadOnlyList<T> Elements { get; }

    public IReadOnlyList<string> Tags => tags;
    public virtual bool UpdateAssetNamesOnAliasChange => updateAssetNamesOnAliasChange;
    public virtual string DefaultCreationFolderPath => defaultCreationFolderPath;

    /// <summary>
    /// Authored values are held within 5 to 1000: 0 gives 5, and 5000 gives 1000.
    /// </summary>
    public int ElementsPerPage =>
        Math.Clamp(elementsPerPage, DatabasePaging.MIN_ELEMENTS_PER_PAGE, DatabasePaging.MAX_ELEMENTS_PER_PAGE);

    protected string LogPrefix => $"[{GetType().Name}]";

    /// <summary>Builds the lookup anew. Of two elements with one key, the first is kept.</summary>
    public virtual void Initialize()
    {
        elementLookup = new(Elements.Count);
        foreach (var element in Elements.Where(element => element.IsAlive))
        {
            var key = GetLookupKey(element);
            // An element with an empty key is left out without a warning, but GetByAlias can still
            // find it.
            if (!string.IsNullOrEmpty(key) && !elementLookup.TryAdd(key, element))
                this.LogWarning(
                    $"{LogPrefix} Duplicate key '{key}' found on '{element.DisplayName}'. Skipping duplicate."
                );
        }
        this.Log($"{LogPrefix} Initialized with {elementLookup.Count} elements.");
    }

    public T? GetByKey(string key)
    {
        if (elementLookup is null)
            this.LogError($"{LogPrefix} Database not initialized. Call Initialize() first.");
        return elementLookup?.GetValueOrDefault(key);
    }

    /// <summary>
    /// Before Initialize this answers false without logging, unlike GetByKey, which logs an error
    /// and returns null.
    /// </summary>
    public bool IsRegistered(string key) => elementLookup?.ContainsKey(key) ?? false;

    public T? GetByAlias(string alias) =>
        string.IsNullOrWhiteSpace(alias)
            ? null
            : Elements.FirstOrDefault(element => element.IsAlive && element.Alias == alias);

    /// <summary>
    /// Overrides must give distinct keys, since later duplicates are dropped.
    /// </summary>
    protected virtual string GetLookupKey(T element) => element.Id;
}
