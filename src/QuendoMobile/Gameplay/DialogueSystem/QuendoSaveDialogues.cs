/*
 * Records once-only dialogues as played when a message reports that they finished.
 * OnDialogueFinished lets through those that were heard and have a save id, MarkPlayed sets the
 * flag and marks the save as changed, and Entry finds or adds the record by id. The list that
 * Entry searches is put in place by SetupReferenceValue.
 */
using QuendoMobile.Core.Saving;
using QuendoMobile.Core.Saving.Entries;
using Vornale.MessageSystem;
using Vornale.SaveSystem.Savers;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.DialogueSystem;

/// <summary>
/// Notes in the save which once-only dialogues have been heard. The requesters read the list themselves, so nothing
/// is loaded into memory.
/// </summary>
public sealed class QuendoSaveDialogues : BaseSaver<QuendoSaveData>
{
    private const string Prefix = "[QuendoSaveDialogues]";

    public override void Load() => RaiseLoaded();

    protected override bool SetupReferenceValue()
    {
        // A record without the list gets an empty one; otherwise Entry would only warn and the
        // hearing would go unrecorded.
        SaveData!.PlayedDialoguesData ??= [];
        return true;
    }

    protected override void Subscribe() => this.Listen<DialogueFinishedMessage>(OnDialogueFinished);

    private void OnDialogueFinished(DialogueFinishedMessage message)
    {
        if (message.Dialogue is not { IsPlaybackOnceGlobally: true } dialogue || !message.WasHeard)
            return;

        if (dialogue.SaveId == "")
            VorDebug.LogError($"{Prefix} Dialogue '{dialogue.Alias}' has no save ID. Cannot save progress.", this);
        else
            MarkPlayed(dialogue);
    }

    private void MarkPlayed(DialogueData dialogue)
    {
        if (Entry(dialogue.SaveId) is not { } entry)
        {
            VorDebug.LogError($"{Prefix} Failed to get save data for dialogue ID: {dialogue.SaveId}", this);
            return;
        }
        // Only the first hearing changes the record, so a repeat does not mark the save again.
        if (entry.HasBeenPlayed)
            return;

        entry.HasBeenPlayed = true;
        MarkSaved();
        VorDebug.Log($"{Prefix} Dialogue '{dialogue.Alias}' marked as played globally.", this);
    }

    private DialogueSaveData? Entry(string id)
    {
        // An entry under an empty id would stand for every dialogue that lacks one.
        if (id == "")
            VorDebug.LogError($"{Prefix} Cannot access dialogue data. Dialogue ID is empty!", this);
        else if (SaveData is null)
            VorDebug.LogError($"{Prefix} Save data is not set!", this);
        else if (SaveData.PlayedDialoguesData is not { } entries)
            VorDebug.LogWarning($"{Prefix} Played dialogues list not found.", this);
        else if (entries.Find(entry => entry.DialogueId == id) is { } found)
            return found;
        else
        {
            // The new entry starts as unplayed, so MarkPlayed passes its HasBeenPlayed check and
            // goes on to set the flag.
            entries.Add(new("", id, hasBeenPlayed: false));
            return entries[^1];
        }
        return null;
    }
}
