/*
 * Ties one FastTravelPoint to its balloon: the point's activation events show and hide it, and its
 * button opens the travel screen. The events and the button callback are connected in WhenCreated
 * and the events released in WhenDestroyed, while WhenEnabled reads the point's current state.
 */
using QuendoMobile.Gameplay.FastTravel;
using QuendoMobile.Gameplay.Teleport;
using QuendoMobile.UI.Interactions;
using Vornale.MessageSystem;
using Vornale.UI;

namespace QuendoMobile.UI.FastTravel;

/// <summary>
/// The balloon over a fast-travel point that opens the fast-travel screen, with this point as the one the player
/// leaves from.
/// </summary>
public sealed class FastTravelInteractionBalloonUI : Component
{
    [Authored]
    private FastTravelPoint fastTravelPoint = null!;

    [Authored]
    private InteractionBalloonUI interactionBalloonUI = null!;

    [Authored, UIState]
    private string fastTravelUIState = "";

    public void OnBalloonButtonPressed()
    {
        UIService.ActivateState(fastTravelUIState);
        // FastTravelPointContentUI compares its point with the selected one, so this point's own
        // entry cannot be pressed, and takes the trip's delay from it.
        TeleportService.SelectFastTravelPoint(fastTravelPoint);
    }

    public void HandleFastTravelPointActivated() => interactionBalloonUI.ShowBalloon();

    public void HandleFastTravelPointDeactivated() => interactionBalloonUI.HideBalloon();

    /// <summary>The player is leaving, so the button gives way to the far sign.</summary>
    public void HandleFastTravelRequested(OnFastTravelRequested message) =>
        interactionBalloonUI.ShowFarFromPlayerBalloon();

    protected override void WhenCreated()
    {
        fastTravelPoint.OnFastTravelPointActivated += HandleFastTravelPointActivated;
        fastTravelPoint.OnFastTravelPointDeactivated += HandleFastTravelPointDeactivated;
        interactionBalloonUI.SetButtonCallback(OnBalloonButtonPressed);
    }

    /// <summary>
    /// The handler reads nothing from the message, so a trip between any two points brings up the
    /// far sign here.
    /// </summary>
    protected override void WhenStarted() => this.Listen<OnFastTravelRequested>(HandleFastTravelRequested);

    protected override void WhenEnabled()
    {
        // Sets the balloon from the present state, since the events only tell of changes.
        if (fastTravelPoint.IsActivated)
            interactionBalloonUI.ShowBalloon();
        else
            interactionBalloonUI.HideBalloon();
    }

    protected override void WhenDestroyed()
    {
        fastTravelPoint.OnFastTravelPointActivated -= HandleFastTravelPointActivated;
        fastTravelPoint.OnFastTravelPointDeactivated -= HandleFastTravelPointDeactivated;
    }
}
