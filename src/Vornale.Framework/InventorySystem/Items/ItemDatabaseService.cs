/*
 * Serves item lookups from the database that the settings refer to. Preprocess takes that database
 * and initializes it, and the lookups then reach it through RequireDatabase. Postprocess drops the
 * reference, after which a lookup logs an error and returns null.
 */
using Vornale.Services;
using Vornale.Utils.Logging;

namespace Vornale.InventorySystem.Items;

/// <summary>Finds an item from its id or its alias.</summary>
public sealed class ItemDatabaseService : BaseService<ItemDatabaseService, ItemDatabaseServiceSettings>
{
    private ItemDatabase? database;

    /// <summary>
    /// Null without an instance or a database; unlike the lookups, it logs nothing.
    /// </summary>
    public static ItemDatabase? Database => Instance?.database;

    public Item? GetItemByID(string id) => RequireDatabase()?.GetItemByID(id);

    public Item? GetItemByAlias(string alias) => RequireDatabase()?.GetItemByAlias(alias);

    protected override void Preprocess()
    {
        database = Settings?.ItemDatabase;
        if (database is null)
        {
            // Missing settings and an unset reference both end up as a null database, so Settings
            // is tested again to tell them apart.
            var missing = Settings is null ? "Settings not found!" : "ItemDatabase reference is missing in settings!";
            this.LogError($"[ItemDatabaseService] {missing}");
            return;
        }

        database.Initialize();
        this.Log($"[ItemDatabaseService] Initialized with {database.Items.Count} items.");
    }

    protected override void Postprocess() => database = null;

    private ItemDatabase? RequireDatabase()
    {
        if (database is null)
            this.LogError("[ItemDatabaseService] Database is not initialized!");
        return database;
    }
}
