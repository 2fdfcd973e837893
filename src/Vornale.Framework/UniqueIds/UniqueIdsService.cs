/*
 * Takes the database from the settings in Preprocess, initializes it, and lets go of it in
 * Postprocess. The lookups between those two calls go through RequireDatabase, which logs an error
 * and yields null when there is no database.
 */
using Vornale.Services;

namespace Vornale.UniqueIds;

/// <summary>Finds an identifier from its id string or its alias.</summary>
public sealed class UniqueIdsService : BaseService<UniqueIdsService, UniqueIdsServiceSettings>
{
    private UniqueIdsDatabase? database;

    /// <summary>
    /// Unlike the lookups, this logs nothing when the service or its database is absent; it is just
    /// null.
    /// </summary>
    public static UniqueIdsDatabase? Database => Instance?.database;

    public UniqueId? GetUniqueIdByString(string idString) => RequireDatabase()?.GetUniqueIdByString(idString);

    public UniqueId? GetUniqueIdByAlias(string alias) => RequireDatabase()?.GetUniqueIdByAlias(alias);

    /// <summary>
    /// A missing database gives false, the same answer as an unknown id; only the logged error
    /// tells them apart.
    /// </summary>
    public bool IsUniqueIdRegistered(string idString) => RequireDatabase()?.IsUniqueIdRegistered(idString) ?? false;

    protected override void Preprocess()
    {
        if (Settings is null)
        {
            Log.Error("[UniqueIdsService] Settings not found!");
            return;
        }

        database = Settings.UniqueIdsDatabase;
        if (database is null)
        {
            Log.Error("[UniqueIdsService] UniqueIdsDatabase reference is missing in settings!");
            return;
        }

        database.Initialize();
        Log.Info($"[UniqueIdsService] Initialized with {database.UniqueIds.Count} unique IDs.");
    }

    protected override void Postprocess() => database = null;

    private UniqueIdsDatabase? RequireDatabase()
    {
        if (database is null)
            Log.Error("[UniqueIdsService] Database is not initialized!");
        return database;
    }
}
