using Vornale.Engine.Tweening;
using Vornale.Engine.UI;
using Vornale.LevelSystem.Streaming;
using Vornale.MessageSystem;

namespace QuendoMobile.UI.Areas;

/// <summary>The HUD's name of the region the player is in, which gives a little punch on every change of area.</summary>
public sealed class CurrentAreaNameUI : Component
{
    [Authored]
    private Label areaNameText = null!;

    [Authored]
    private float punchDuration = 0.4f;

    [Authored]
    private float punchStrength = 0.2f;

    [Authored]
    private int punchVibrato = 1;

    private Vector3 originalScale;
    private Tween? popupTween;

    public void OnAreaChanged()
    {
        if (SceneStreamingService.Instance?.CurrentArea?.AreaId is not { } area)
            return;

        // A punch still under way would otherwise start the next one from a swollen scale.
        popupTween?.Kill(complete: true);
        Transform.LocalScale = originalScale;
        areaNameText.Localized = area.RegionName;
        popupTween = Transform.PunchScale(originalScale * punchStrength, punchDuration, punchVibrato);
    }

    protected override void WhenCreated() => originalScale = Transform.LocalScale;

    protected override void WhenStarted()
    {
        OnAreaChanged();
        this.Listen<OnPlayerAreaChangedMessage>(OnAreaChanged);
    }
}
