/*
 * Stores a puddle's drained flag and a time as text, keyed by PuddleId.
 */
using Vornale.SaveSystem;

namespace QuendoMobile.Core.Saving.Entries;

/// <summary>Whether a puddle has been drained, and when.</summary>
public sealed class PuddleSaveData : ISaveEntry
{
    public string PuddleId = "";
    public bool IsDestroyed;
    /// <summary>
    /// Empty in a new entry; the constructor stores the text as given, without parsing it.
    /// </summary>
    public string RespawnInitialTime = "";

    public PuddleSaveData() { }

    public PuddleSaveData(string alias, string id, bool isDestroyed, string respawnInitialTime)
    {
        PuddleId = id;
        IsDestroyed = isDestroyed;
        RespawnInitialTime = respawnInitialTime;
    }

    string ISaveEntry.Key => PuddleId;
}
