/*
 * Remembers under a character's id, the entry's key, whether it has interacted with the player.
 */
using Vornale.SaveSystem;

namespace QuendoMobile.Core.Saving.Entries;

/// <summary>Whether a character has met the player.</summary>
public sealed class NpcInteractionSaveData : ISaveEntry
{
    public string NpcId = "";
    /// <summary>
    /// False in a new entry, so the character starts as a stranger.
    /// </summary>
    public bool HasInteractedWithPlayer;

    public NpcInteractionSaveData() { }

    public NpcInteractionSaveData(string alias, string id, bool hasInteractedWithPlayer)
    {
        NpcId = id;
        HasInteractedWithPlayer = hasInteractedWithPlayer;
    }

    string ISaveEntry.Key => NpcId;
}
