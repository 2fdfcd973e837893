/*
 * Each change of UI states re-evaluates whether blur is needed and switches the render feature to
 * match. Nothing is polled, so the feature stays as it was between messages.
 */
using Vornale.Engine.Rendering.Pipeline;
using Vornale.MessageSystem;
using Vornale.UI;

namespace QuendoMobile.UI.Common;

/// <summary>Blurs the world while certain UI states are active.</summary>
public sealed class UIScreenBlurActivator : Component
{
    [Authored]
    private ScreenBlur blurFeature = null!;

    /// <summary>The HUD's own state counts too.</summary>
    [Authored]
    private bool blurOnAnyUIState = true;

    [Authored, UIState]
    private string[] uiStatesRequiringBlur = [];

    public void RefreshBlurFeature(UIStatesChangedMessage message) => blurFeature.IsActive = IsBlurRequired();

    /// <summary>
    /// With blurOnAnyUIState on, the list is ignored; otherwise one active state from it is enough,
    /// and an empty list never blurs.
    /// </summary>
    public bool IsBlurRequired() =>
        blurOnAnyUIState ? UIService.ActiveStatesByLayer.Count > 0 : uiStatesRequiringBlur.Any(UIService.IsStateActive);

    protected override void WhenStarted()
    {
        blurFeature.IsActive = false;
        this.Listen<UIStatesChangedMessage>(RefreshBlurFeature);
    }

    protected override void WhenDestroyed() => blurFeature.IsActive = true;
}
