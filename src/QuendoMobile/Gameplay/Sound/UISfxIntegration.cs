/*
 * Ties each kind of UI message to one authored sound emitter. WhenEnabled hands every pair to
 * PlayOn, after which a published message is enough to make the sound, so the buttons and screens
 * need no reference to this component. OnDialogueSkip is the one direct way in, for callers that
 * hold a reference instead of publishing.
 */
using QuendoMobile.Gameplay.DialogueSystem;
using QuendoMobile.Gameplay.Interactions;
using Vornale.Engine.Audio;
using Vornale.UI;

namespace QuendoMobile.Gameplay.Sound;

/// <summary>The sounds of buttons, tabs and screens. Once it has been enabled, it plays them even while disabled.</summary>
public sealed class UISfxIntegration : Component
{
    [Authored]
    private SoundEmitter? onDialogueSkipEvent;

    [Authored]
    private SoundEmitter? onCraftSuccessEvent;

    [Authored]
    private SoundEmitter? onCraftFailEvent;

    [Authored]
    private SoundEmitter? onClickToOpenScreenEvent;

    [Authored]
    private SoundEmitter? onClickToCloseScreenEvent;

    [Authored]
    private SoundEmitter? onClickOnInteractionBalloonEvent;

    [Authored]
    private SoundEmitter? onClickTradeButtonEvent;

    [Authored]
    private SoundEmitter? onClickGenericButtonEvent;

    [Authored]
    private SoundEmitter? onClickTabButtonEvent;

    public void OnDialogueSkip() => onDialogueSkipEvent?.Play();

    protected override void WhenEnabled()
    {
        // Skipping a whole line and skipping only its typing share one emitter, the same that
        // OnDialogueSkip plays.
        this.PlayOn<OnSkipDialogueLineMessage>(onDialogueSkipEvent);
        this.PlayOn<OnSkipTypingDialogueLineMessage>(onDialogueSkipEvent);
        this.PlayOn<OnCraftButtonClickedSuccess>(onCraftSuccessEvent);
        this.PlayOn<OnCraftButtonClickedFail>(onCraftFailEvent);
        this.PlayOn<UIChangeStateButtonClickedToActive>(onClickToOpenScreenEvent);
        this.PlayOn<UIChangeStateClickedToDeactivate>(onClickToCloseScreenEvent);
        this.PlayOn<OnClickOnInteractionBalloonMessage>(onClickOnInteractionBalloonEvent);
        // The trade sound answers the finish button of a world task.
        this.PlayOn<OnClickOnWorldTaskUIFinishButtonMessage>(onClickTradeButtonEvent);
        this.PlayOn<OnClickGenericButtonMessage>(onClickGenericButtonEvent);
        this.PlayOn<OnClickTabButtonMessage>(onClickTabButtonEvent);
    }
}
