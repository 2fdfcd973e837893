/*
 * Feeds the authored event list to the base database and gives each event's name as its lookup
 * key, so both lookups by name are answered by the base class.
 */
using Vornale.Databases;

namespace Vornale.GameEvents;

/// <summary>The game events, by asset name.</summary>
public sealed class GameEventDatabase : Database<GameEventId>
{
    [Authored]
    public List<GameEventId> GameEventIds { get; set; } = [];

    public override IReadOnlyList<GameEventId> Elements => GameEventIds;

    public GameEventId? GetEventById(string eventName) => GetByKey(eventName);

    public bool IsEventIdRegistered(string eventName) => IsRegistered(eventName);

    protected override string GetLookupKey(GameEventId element) => element.Name;
}
