/*
 * Ties three button messages to one pattern each: finishing a world task, a craft that succeeds
 * and a craft that fails.
 */
using QuendoMobile.Gameplay.Interactions;

namespace QuendoMobile.Gameplay.Haptics;

/// <summary>Vibrates for the buttons that craft and deliver.</summary>
public sealed class HapticsIntegrationUI : Component
{
    [Authored]
    private HapticsPlayEvent? onClickTradeButtonEvent;

    [Authored]
    private HapticsPlayEvent? onCraftSuccessEvent;

    [Authored]
    private HapticsPlayEvent? onCraftFailEvent;

    /// <summary>
    /// This can run again on a later enabling, which relies on PlayOn tolerating a repeated
    /// request.
    /// </summary>
    protected override void WhenEnabled()
    {
        this.PlayOn<OnClickOnWorldTaskUIFinishButtonMessage>(onClickTradeButtonEvent);
        this.PlayOn<OnCraftButtonClickedSuccess>(onCraftSuccessEvent);
        this.PlayOn<OnCraftButtonClickedFail>(onCraftFailEvent);
    }
}
