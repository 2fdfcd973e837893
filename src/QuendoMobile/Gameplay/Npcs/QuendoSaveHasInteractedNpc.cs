/*
 * Ties an Npc's met flag to its entry in the save. Load finds or adds the entry for NpcId: a true
 * flag is passed to the Npc, a false one makes this saver listen for three messages. The first
 * message that names this person leads to MarkAsInteracted, which sets the Npc's flag, stops
 * listening and writes the flag to the entry. Without an id or save data, an error is logged and
 * Load does not start listening.
 */
using QuendoMobile.Core.Saving;
using QuendoMobile.Core.Saving.Entries;
using QuendoMobile.Gameplay.DialogueSystem;
using QuendoMobile.Gameplay.Interactions;
using Vornale.MessageSystem;
using Vornale.SaveSystem.Savers;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Npcs;

/// <summary>
/// Remembers whether the player has met a person, and notices the first meeting: the first talk in which they speak,
/// the first press of their station's balloon, or the first thing handed in at their task.
/// </summary>
public sealed class QuendoSaveHasInteractedNpc : BaseSaver<QuendoSaveData>
{
    private const string Prefix = "[QuendoSaveHasInteractedNpc]";

    /// <summary>The one on the same object when left out.</summary>
    [Authored]
    private Npc? npc;

    private bool isListening;

    public string NpcAlias => Person?.NpcId?.Alias ?? "";

    public string NpcId => Person?.NpcId?.Id ?? "";

    private Npc? Person => npc ??= GetComponent<Npc>();

    public override void Load() => LoadHasInteracted();

    public void LoadHasInteracted()
    {
        if (GetInteractionSaveData() is not { } entry)
            return;

        if (entry.HasInteractedWithPlayer)
            Person?.RestoreHasInteractedWithPlayer(true);
        else
            SubscribeToInteractionTriggers();
    }

    /// <summary>
    /// An added entry starts from the Npc's current flag, so a person authored as already met gets
    /// a true entry and is not listened for. On null, LoadHasInteracted and SaveHasInteracted
    /// return without doing anything.
    /// </summary>
    public NpcInteractionSaveData? GetInteractionSaveData()
    {
        if (NpcId == "")
            VorDebug.LogError($"{Prefix} Cannot access npc interaction data. Npc ID is empty!", this);
        else if (SaveData is null)
            VorDebug.LogError($"{Prefix} Save data is not set!", this);
        else if (SaveData.NpcInteractionsData is not { } entries)
            VorDebug.LogWarning($"{Prefix} Npc interaction save data list not found.", this);
        else if (entries.Find(entry => entry.NpcId == NpcId) is { } found)
            return found;
        else
        {
            // Written with the next save; a new entry alone is no reason to write.
            entries.Add(new("", NpcId, Person?.HasInteractedWithPlayer ?? false));
            return entries[^1];
        }
        return null;
    }

    public void SubscribeToInteractionTriggers()
    {
        // Keeps a repeated call, such as a second Load with the flag still false, from adding the
        // three handlers again.
        if (isListening)
            return;

        isListening = true;
        Messages.Subscribe<DialogueStartedMessage>(OnDialogueStarted);
        Messages.Subscribe<OnCraftingInteractionBalloonPressed>(OnStationOpened);
        Messages.Subscribe<OnTaskItemDeliveredMessage>(OnTaskItemDelivered);
    }

    public void UnsubscribeFromInteractionTriggers()
    {
        isListening = false;
        Messages.Unsubscribe<DialogueStartedMessage>(OnDialogueStarted);
        Messages.Unsubscribe<OnCraftingInteractionBalloonPressed>(OnStationOpened);
        Messages.Unsubscribe<OnTaskItemDeliveredMessage>(OnTaskItemDelivered);
    }

    public void MarkAsInteracted()
    {
        // The Npc's flag must be set first, because SaveHasInteracted copies it into the entry:
        // saved before this, a first meeting would be written as false.
        Person?.MarkAsInteracted();
        UnsubscribeFromInteractionTriggers();
        SaveHasInteracted();
    }

    public void SaveHasInteracted()
    {
        if (GetInteractionSaveData() is not { } entry)
            return;

        entry.HasInteractedWithPlayer = Person?.HasInteractedWithPlayer ?? false;
        MarkSaved();
    }

    protected override bool SetupReferenceValue()
    {
        if (NpcId == "")
        {
            VorDebug.LogError($"{Prefix} Npc ID is not set on {Name}!", this);
            return false;
        }

        // GetInteractionSaveData gives null while this list is null, and then no meeting could be
        // loaded, listened for or saved.
        SaveData!.NpcInteractionsData ??= [];
        return true;
    }

    protected override void Unsubscribe() => UnsubscribeFromInteractionTriggers();

    private void OnDialogueStarted(DialogueStartedMessage message)
    {
        // With CharactersIds null the test becomes null == true, which is false, so a dialogue
        // without a list of speakers is no meeting.
        if (message.CharactersIds?.Contains(NpcId) == true)
            MarkAsInteracted();
    }

    private void OnStationOpened(OnCraftingInteractionBalloonPressed message)
    {
        if (message.CraftingStationUniqueId is { } station && station.Id == NpcId)
            MarkAsInteracted();
    }

    private void OnTaskItemDelivered(OnTaskItemDeliveredMessage message)
    {
        if (message.NpcId == NpcId)
            MarkAsInteracted();
    }
}
