/*
 * Pairs a dialogue's id, which serves as the entry's key, with a played flag.
 */
using Vornale.SaveSystem;

namespace QuendoMobile.Core.Saving.Entries;

/// <summary>Whether a dialogue has been heard.</summary>
public sealed class DialogueSaveData : ISaveEntry
{
    public string DialogueId = "";
    /// <summary>
    /// False in a new entry, so a dialogue starts as unheard.
    /// </summary>
    public bool HasBeenPlayed;

    public DialogueSaveData() { }

    public DialogueSaveData(string alias, string id, bool hasBeenPlayed)
    {
        DialogueId = id;
        HasBeenPlayed = hasBeenPlayed;
    }

    string ISaveEntry.Key => DialogueId;
}
