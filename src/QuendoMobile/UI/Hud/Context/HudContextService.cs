/*
 * Keeps one HUD state and announces each switch, so that HUD elements can ask CanShowElement
 * whether to appear. Preprocess subscribes to messages about animal areas, UI states and
 * dialogues, and Postprocess undoes the same six subscriptions. The handlers change the state
 * through SwitchState. When a pop-up or a blocking dialogue ends, the state falls back to Default
 * and then, if the player stands in an animal area that has a state, to that one.
 */
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.DialogueSystem;
using QuendoMobile.Gameplay.Player;
using Vornale.MessageSystem;
using Vornale.Services;
using Vornale.UI;
using static QuendoMobile.UI.Hud.Context.HudContextServiceSettings;

namespace QuendoMobile.UI.Hud.Context;

/// <summary>Picks the state of the HUD from pens, pop-ups and dialogues. The latest event wins.</summary>
public sealed class HudContextService : BaseService<HudContextService, HudContextServiceSettings>
{
    public HudStates CurrentState { get; private set; }

    /// <summary>
    /// False when the settings or a rule for the current state are missing, which hides each
    /// element that asks.
    /// </summary>
    public bool CanShowElement(string elementName) =>
        Settings?.HudElementRulesList.FirstOrDefault(rule => rule.State == CurrentState) is { } rule
        && rule.ShowWhenActive.Contains(elementName);

    /// <summary>Announces the state even when it is the current one.</summary>
    internal void SwitchState(HudStates state)
    {
        // Stored before publishing, because HudElementBehavior does not read the message's state
        // but asks CanShowElement, which goes by CurrentState.
        CurrentState = state;
        Messages.Publish<OnHudContextOnChangeStateMessage>(message => message.HudState = state);
    }

    /// <summary>
    /// Sets the state without a message, unlike SwitchState.
    /// </summary>
    protected override void ForgetWorld() => CurrentState = HudStates.Default;

    protected override void Preprocess()
    {
        Messages.Subscribe<OnPlayerEnteredAnimalAreaMessage>(OnPlayerEnteredAnimalArea);
        Messages.Subscribe<OnPlayerExitedAnimalAreaMessage>(OnPlayerExitedAnimalArea);
        Messages.Subscribe<UIStateActivatedMessage>(OnUIStateActivated);
        Messages.Subscribe<UIStateDeactivatedMessage>(OnUIStateDeactivated);
        Messages.Subscribe<DialogueStartedMessage>(OnDialogueStarted);
        Messages.Subscribe<DialogueFinishedMessage>(OnDialogueFinished);
        // Covers a player who is already in an animal area, whose entry message may have come
        // before the subscription.
        HandleAnimalHud();
    }

    protected override void Postprocess()
    {
        Messages.Unsubscribe<OnPlayerEnteredAnimalAreaMessage>(OnPlayerEnteredAnimalArea);
        Messages.Unsubscribe<OnPlayerExitedAnimalAreaMessage>(OnPlayerExitedAnimalArea);
        Messages.Unsubscribe<UIStateActivatedMessage>(OnUIStateActivated);
        Messages.Unsubscribe<UIStateDeactivatedMessage>(OnUIStateDeactivated);
        Messages.Unsubscribe<DialogueStartedMessage>(OnDialogueStarted);
        Messages.Unsubscribe<DialogueFinishedMessage>(OnDialogueFinished);
    }

    private void OnPlayerEnteredAnimalArea(OnPlayerEnteredAnimalAreaMessage message) =>
        OnPlayerAnimalArea(message.AnimalType);

    private void OnPlayerExitedAnimalArea() => SwitchState(HudStates.Default);

    private void OnUIStateActivated(UIStateActivatedMessage message)
    {
        if (IsPopup(message.StateId))
            SwitchState(HudStates.PopupOpened);
    }

    private void OnUIStateDeactivated(UIStateDeactivatedMessage message)
    {
        if (IsPopup(message.StateId))
            SwitchState(HudStates.Default);
        // Runs for other UI states too, not only pop-ups. Closing a pop-up among the chickens thus
        // announces Default and then ChickenArea.
        HandleAnimalHud();
    }

    private void OnDialogueStarted(DialogueStartedMessage message)
    {
        // A null dialogue does not count as one in passing, so it switches the HUD as well.
        if (!IsInPassing(message.Dialogue))
            SwitchState(HudStates.DialogueActive);
    }

    private void OnDialogueFinished(DialogueFinishedMessage message)
    {
        if (IsInPassing(message.Dialogue))
            return;

        // Default comes first, so that the area's state, if there is one, is set last and stays.
        SwitchState(HudStates.Default);
        HandleAnimalHud();
    }

    /// <summary>A word in passing, as a shout or Quendo's wish for a tool, leaves the player free, and the HUD with him.</summary>
    private static bool IsInPassing(DialogueData? dialogue) => dialogue is { BlocksPlayerMovement: false };

    /// <summary>
    /// Without settings, no screen counts as a pop-up.
    /// </summary>
    private bool IsPopup(string stateId) => Settings?.PopupScreens.Contains(stateId) ?? false;

    private void HandleAnimalHud()
    {
        if (PlayerFinder.PlayerAnimalHandlingArea?.CurrentAnimalType is { } type)
            OnPlayerAnimalArea(type);
    }

    private void OnPlayerAnimalArea(AnimalType type)
    {
        HudStates? state = type switch
        {
            AnimalType.Chicken => HudStates.ChickenArea,
            AnimalType.Sheep => HudStates.SheepArea,
            AnimalType.Cow => HudStates.CowArea,
            AnimalType.Fish => HudStates.FishArea,
            _ => null,
        };
        // An animal type without a HUD state of its own leaves the current state alone.
        if (state is not null)
            SwitchState(state.Value);
    }
}
