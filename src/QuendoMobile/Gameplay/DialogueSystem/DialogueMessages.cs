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
