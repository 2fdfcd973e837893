/*
 * Shows a balloon in three independent layers. The owner turns the canvas on and off,
 * SetContentVisible suppresses both variants for a while, and IsNear picks which variant is due.
 * Trigger events from the player or boat lead to SwitchTo, which records the side, tells listeners
 * and, unless suppressed, activates the matching object. A press of the button ends in
 * TriggerInteraction, which code can also call directly.
 */
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.Interactions;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Content.Checking;
using Vornale.Engine.Physics;
using Vornale.Engine.UI;
using Vornale.Engine.UI.Widgets;
using Vornale.GameEvents;
using Vornale.MessageSystem;
using Vornale.Utils.Components;

namespace QuendoMobile.UI.Interactions;

/// <summary>
/// A balloon over something that the player can use. Its owner shows and hides it; by itself it switches between a
/// sign that is seen from afar and a button for when the player is near.
/// </summary>
public sealed class InteractionBalloonUI : Component, ICheckable
{
    [Authored]
    private bool startsHidden = true;

    /// <summary>Keeps it near for good, without a trigger.</summary>
    [Authored]
    private bool disableFarBalloonLogic;

    /// <summary>
    /// Listened to only while disableFarBalloonLogic is off.
    /// </summary>
    [Authored]
    private TriggerEventSender? nearTriggerSender;

    [Authored]
    private Canvas canvas = null!;

    [Authored]
    private SceneObject? farFromPlayerBalloon;

    /// <summary>
    /// When off, clicks are not wired and SetNearBalloonText does nothing, but TriggerInteraction
    /// still works.
    /// </summary>
    [Authored]
    private bool hasButtons = true;

    [Authored]
    private SceneObject? nearPlayerBalloon;

    [Authored]
    private Button? nearBalloonButton;

    [Authored]
    private BalloonLook look = new();

    /// <summary>
    /// Affects only PlayerTransform. The trigger checks go by FishingService.PlayerOrBoatTag either
    /// way.
    /// </summary>
    [Authored]
    private bool useCharacterTransform = true;

    /// <summary>
    /// Holds a single callback: a later SetButtonCallback replaces it, and null clears it.
    /// </summary>
    private Action? cachedButtonAction;
    private bool contentSuppressed;
    /// <summary>
    /// Meaningful only while contentSuppressed is true; otherwise ContentAllowed looks at the
    /// objects themselves.
    /// </summary>
    private bool contentAllowedBeforeSuppress;

    [GameEvent]
    public event Action? OnInteractionButtonPressed;

    /// <summary>Carries whether it is near now. Raised at every switch, even to the same variant.</summary>
    public event Action<bool>? OnNearStateChanged;

    /// <summary>
    /// Kept up to date even while the canvas is off or the content suppressed, so the right variant
    /// is ready when it returns.
    /// </summary>
    public bool IsNear { get; private set; }

    public Image? NearBalloonImageBackground => look.NearBalloonImageBackground;

    public Image? FarBalloonImage => look.FarBalloonImage;

    public Color NameRegularTextColor => look.NameTextColor;

    public Color NameMissionTextColor => look.NameMissionTextColor;

    /// <summary>Whether a variant is on, or would be if the content were not suppressed.</summary>
    public bool ContentAllowed =>
        contentSuppressed
            ? contentAllowedBeforeSuppress
            : nearPlayerBalloon is { IsActive: true } || farFromPlayerBalloon is { IsActive: true };

    public bool WouldShowNear => ContentAllowed && IsNear;

    public bool WouldShowFar => ContentAllowed && !IsNear;

    public Transform? PlayerTransform =>
        useCharacterTransform ? PlayerFinder.PlayerTransform : FishingService.PlayerOrBoatTransform;

    /// <summary>
    /// Touches the canvas alone; the variants and IsNear go on changing beneath it.
    /// </summary>
    public void ShowBalloon() => canvas.Enabled = true;

    public void HideBalloon() => canvas.Enabled = false;

    public void ShowNearPlayerBalloon() => SwitchTo(isNear: true);

    public void ShowFarFromPlayerBalloon() => SwitchTo(isNear: false);

    public void SetBalloonColor(bool isMissionRelated) => look.Apply(isMissionRelated);

    public void SetNearBalloonText(string text)
    {
        if (hasButtons)
            look.NearBalloonText?.Text = text;
    }

    public void SetButtonCallback(Action? action) => cachedButtonAction = action;

    public void SetUseCharacterTransform(bool useCharacter) => useCharacterTransform = useCharacter;

    /// <summary>Switches both variants off for a while, and later brings back the one that is due.</summary>
    public void SetContentVisible(bool visible)
    {
        // Nothing is suppressed, so there is nothing to restore, and going on would only overwrite
        // the remembered state.
        if (visible && !contentSuppressed)
            return;

        (contentAllowedBeforeSuppress, contentSuppressed) = (ContentAllowed, !visible);
        // ContentAllowed was read before the flag changed. Hiding twice therefore keeps the first
        // answer: the second call finds the content suppressed and stores the remembered value
        // again. If the player came near meanwhile, showing brings up the near variant.
        ShowVariant(visible && contentAllowedBeforeSuppress);
    }

    /// <summary>The same as a press of the button.</summary>
    public void TriggerInteraction()
    {
        // The owner's callback runs first, then the event's listeners, and the message goes out
        // last.
        cachedButtonAction?.Invoke();
        OnInteractionButtonPressed?.Invoke();
        Messages.Publish<OnClickOnInteractionBalloonMessage>();
    }

    void ICheckable.Check(CheckReport report)
    {
        if (hasButtons && nearBalloonButton is null)
            report.Error("a balloon with 'hasButtons' needs 'nearBalloonButton'");
        if (!disableFarBalloonLogic && nearTriggerSender is null)
            report.Error("a balloon needs 'nearTriggerSender', or else 'disableFarBalloonLogic'");
    }

    protected override void WhenCreated()
    {
        if (startsHidden)
            HideBalloon();
        // Settles the first variant before the trigger is listened to: far by default, near if the
        // far logic is disabled. This raises OnNearStateChanged too.
        SwitchTo(isNear: disableFarBalloonLogic);
        if (hasButtons && nearBalloonButton is not null)
            this.OnClick(nearBalloonButton, TriggerInteraction);
        if (disableFarBalloonLogic)
            return;

        nearTriggerSender?.OnEnter += OnVisitorCame;
        nearTriggerSender?.OnExit += OnVisitorLeft;
    }

    protected override void WhenDestroyed()
    {
        // No check of disableFarBalloonLogic is needed, as removing a handler that was never added
        // does nothing.
        nearTriggerSender?.OnEnter -= OnVisitorCame;
        nearTriggerSender?.OnExit -= OnVisitorLeft;
    }

    private void OnVisitorCame(Collider visitor)
    {
        // Other colliders that enter the trigger leave the balloon as it is.
        if (visitor.HasTag(FishingService.PlayerOrBoatTag))
            ShowNearPlayerBalloon();
    }

    private void OnVisitorLeft(Collider visitor)
    {
        if (visitor.HasTag(FishingService.PlayerOrBoatTag))
            ShowFarFromPlayerBalloon();
    }

    private void SwitchTo(bool isNear)
    {
        // Set before the event, so that listeners who read IsNear get the new side. They run
        // before the objects are switched.
        IsNear = isNear;
        OnNearStateChanged?.Invoke(isNear);
        // While suppressed, only IsNear changes; SetContentVisible(true) applies it later.
        if (!contentSuppressed)
            ShowVariant(isAllowed: true);
    }

    private void ShowVariant(bool isAllowed)
    {
        // At most one variant is on: allowed and near gives the button, allowed and far the sign,
        // not allowed neither.
        nearPlayerBalloon?.SetActive(isAllowed && IsNear);
        farFromPlayerBalloon?.SetActive(isAllowed && !IsNear);
    }
}
