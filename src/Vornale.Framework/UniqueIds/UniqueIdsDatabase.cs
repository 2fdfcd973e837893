/*
 * Feeds the authored list to the base Database class as its elements, and hands each lookup by id
 * string or alias on to that class without adding rules.
 */
using Vornale.Databases;

namespace Vornale.UniqueIds;

/// <summary>The identifiers of the game, by id string.</summary>
public sealed class UniqueIdsDatabase : Database<UniqueId>
{
    [Authored]
    public List<UniqueId> UniqueIds { get; set; } = [];

    public override IReadOnlyList<UniqueId> Elements => UniqueIds;

    public UniqueId? GetUniqueIdByString(string idString) => GetByKey(idString);

    public UniqueId? GetUniqueIdByAlias(string alias) => GetByAlias(alias);

    public bool IsUniqueIdRegistered(string idString) => IsRegistered(idString);
}
