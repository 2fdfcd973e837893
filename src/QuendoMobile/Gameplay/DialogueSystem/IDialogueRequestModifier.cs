namespace QuendoMobile.Gameplay.DialogueSystem;

/// <summary>Takes a dialogue's requests over, as a person's balloon does until the player presses it.</summary>
public interface IDialogueRequestModifier
{
    bool IsEnabled { get; }

    /// <summary>The modifier is asking for the dialogue itself, so the request goes to the action queue.</summary>
    bool IsHandlingRequest { get; }

    void HandleDialogueRequest();
}
