using QuendoMobile.Gameplay.DialogueSystem;
using QuendoMobile.UI.Common;
using Vornale.Engine.Input;
using Vornale.MessageSystem;

namespace QuendoMobile.UI.DialogueSystem;

/// <summary>
/// Beside a bubble: a tap, a click or a key first finishes the line being written, and then moves on to the next.
/// </summary>
public sealed class DialogueSkipInput : TapInputActionUI
{
    /// <summary>The one on the same object when left out.</summary>
    [Authored]
    private DialogueUI? dialogueUI;

    /// <summary>Keys that count as a tap.</summary>
    [Authored]
    private List<Control> keys = [Control.Space, Control.Enter, Control.E, Control.GamepadSouth];

    private DialogueData? currentDialogueData;

    private DialogueUI? Bubble => dialogueUI ??= GetComponent<DialogueUI>();

    public void Skip()
    {
        if (Bubble is not { IsShowingDialogue: true } bubble || currentDialogueData is not { CanSkipByTapping: true })
            return;

        if (bubble.IsTyping())
        {
            bubble.SkipTyping();
            Messages.Publish<OnSkipTypingDialogueLineMessage>();
        }
        else
        {
            Messages.Publish<OnSkipDialogueLineMessage>();
        }
    }

    protected override void WhenStarted()
    {
        this.Listen<StartDialogueLineMessage>(OnLineStarted);
        base.WhenStarted();
    }

    protected override void EachFrame()
    {
        base.EachFrame();
        if (CanTap && keys.Exists(Controls.WasPressed))
            Skip();
    }

    protected override void OnTap() => Skip();

    private void OnLineStarted(StartDialogueLineMessage message)
    {
        if (Bubble is { } bubble && message.RequesterId == bubble.DialogueUIId)
            currentDialogueData = message.DialogueData;
    }
}
