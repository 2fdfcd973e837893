using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.DialogueSystem;

/// <summary>A dialogue takes the player's movement away, or gives it back.</summary>
public sealed class TogglePlayerMovementMessage : BaseMessage
{
    public bool BlockMovement;

    public override void OnReset() => BlockMovement = false;
}

/// <summary>The player has tapped to move on from a line.</summary>
public sealed class OnSkipDialogueLineMessage : BaseMessage;

/// <summary>The player has tapped to see the rest of a line at once.</summary>
public sealed class OnSkipTypingDialogueLineMessage : BaseMessage;

/// <summary>A dialogue's turn on the action queue has come.</summary>
public sealed class DialogueStartedMessage : GenericActionQueueMessage
{
    public DialogueData? Dialogue;
    public string DialogueDataId = "";
    public string[]? CharactersIds;

    public override void OnReset() => (Dialogue, DialogueDataId, CharactersIds) = (null, "", null);
}

/// <summary>A dialogue has ended or been stopped.</summary>
public sealed class DialogueFinishedMessage : BaseMessage
{
    public DialogueData? Dialogue;
    public string DialogueDataId = "";
    public string[]? CharactersIds;

    /// <summary>False when it broke off by itself, as when its texts failed or its requester went: nobody heard it.</summary>
    public bool WasHeard = true;

    public override void OnReset() => (Dialogue, DialogueDataId, CharactersIds, WasHeard) = (null, "", null, true);
}

/// <summary>A character begins to speak a line.</summary>
public sealed class StartDialogueLineMessage : BaseMessage
{
    /// <summary>The speaker's id.</summary>
    public string RequesterId = "";
    public DialogueData? DialogueData;
    public int LineIndex;
    public string PreloadedText = "";
    public bool TryToCentralizeOnCamera;
    public float Radius;
    public int Weight;
    public DialogueData.Dialogue.SoundType SoundType = DialogueData.Dialogue.SoundType.Quest;

    public override void OnReset()
    {
        (RequesterId, DialogueData, LineIndex, PreloadedText) = ("", null, 0, "");
        (TryToCentralizeOnCamera, Radius, Weight) = (false, 0f, 0);
        SoundType = DialogueData.Dialogue.SoundType.Quest;
    }
}

/// <summary>A speaker's bubble should close.</summary>
public sealed class HideDialogueUIMessage : BaseMessage
{
    public string RequesterId = "";

    public override void OnReset() => RequesterId = "";
}

/// <summary>A bubble has written its whole line.</summary>
public sealed class DialogueLineWritingFinishedMessage : BaseMessage
{
    public string RequesterId = "";
    public DialogueData? DialogueData;
    public int LineIndex;

    public override void OnReset() => (RequesterId, DialogueData, LineIndex) = ("", null, 0);
}

/// <summary>A speaker's line is over. Kept with the others for tools and hooks to come; nothing sends it yet.</summary>
public sealed class FinishDialogueLineMessage : BaseMessage
{
    public string RequesterId = "";
    public DialogueData? DialogueData;
    public int LineIndex;

    public override void OnReset() => (RequesterId, DialogueData, LineIndex) = ("", null, 0);
}

/// <summary>The player asked to skip a speaker's line. Kept with the others; nothing sends it yet.</summary>
public sealed class DialogueSkipRequestedMessage : BaseMessage
{
    public string RequesterId = "";
    public bool IsCurrentlyTyping;

    public override void OnReset() => (RequesterId, IsCurrentlyTyping) = ("", false);
}
