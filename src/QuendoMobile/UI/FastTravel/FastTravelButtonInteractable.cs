using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Localization;
using Vornale.Engine.Tweening;
using Vornale.Engine.UI;
using Vornale.Engine.UI.Widgets;
using Vornale.LevelSystem.Streaming;
using Vornale.MessageSystem;

namespace QuendoMobile.UI.FastTravel;

/// <summary>
/// Lets the HUD's fast-travel button be pressed only on foot, outside the pens and outside the listed areas, and says
/// which of them holds the player back as it begins and whenever the button is pressed in vain.
/// </summary>
public sealed class FastTravelButtonInteractable : Component
{
    [Authored]
    private Button fastTravelButton = null!;

    [Authored]
    private List<AreaUniqueId> areasThatDisableButton = [];

    /// <summary>Shown, with the reason in its label, for a while after the button can no longer be pressed.</summary>
    [Authored]
    private SceneObject? refusal;

    /// <summary>How long the reason stays: a note left on the HUD for a whole voyage would only be in the way.</summary>
    [Authored]
    private float refusalSeconds = 3f;

    [Authored]
    private LocalizedString onBoatReason;

    [Authored]
    private LocalizedString inPenReason;

    [Authored]
    private LocalizedString blockedAreaReason;

    private LocalizedString? shownReason;
    private Tween? refusalShown;

    public void RefreshButtonInteractable()
    {
        LocalizedString? reason =
            FishingService.IsPlayerOnBoat ? onBoatReason
            : PlayerFinder.PlayerAnimalHandlingArea?.CurrentAnimalType is not null ? inPenReason
            : IsPlayerInBlockedArea() ? blockedAreaReason
            : null;
        fastTravelButton.Interactable = reason is null;
        if (reason == shownReason)
            return;

        shownReason = reason;
        ShowRefusal();
    }

    /// <summary>Says why for a while: as the reason begins, and at each press that it refuses.</summary>
    public void ShowRefusal()
    {
        refusalShown?.Kill();
        refusal?.SetActive(shownReason is not null);
        if (shownReason is not { } said || refusal is null)
            return;
        if (refusal.GetComponentInChildren<Label>(includeInactive: true) is { } label)
            label.Localized = said;
        refusalShown = Tweens.After(refusalSeconds, () => refusal.SetActive(false)).WithTarget(this);
    }

    public bool IsPlayerInBlockedArea() =>
        SceneStreamingService.Instance?.CurrentArea?.AreaId is { } area && areasThatDisableButton.Contains(area);

    protected override void WhenCreated()
    {
        refusal?.SetActive(false);
        fastTravelButton.Refused += ShowRefusal;
    }

    protected override void WhenDestroyed()
    {
        fastTravelButton.Refused -= ShowRefusal;
        refusalShown?.Kill();
    }

    protected override void WhenStarted()
    {
        if (FishingService.Instance is { IsInitialized: true })
            RefreshButtonInteractable();
        else
            this.Listen<OnFishingServiceInitialized>(RefreshButtonInteractable);
        this.Listen<OnBoatStateRestored>(RefreshButtonInteractable);
        this.Listen<OnRequestTransitionToCharacterMessage>(RefreshButtonInteractable);
        this.Listen<OnRequestTransitionToBoatMessage>(RefreshButtonInteractable);
        this.Listen<OnPlayerEnteredAnimalAreaMessage>(RefreshButtonInteractable);
        this.Listen<OnPlayerExitedAnimalAreaMessage>(RefreshButtonInteractable);
        this.Listen<OnPlayerAreaChangedMessage>(RefreshButtonInteractable);
    }
}
