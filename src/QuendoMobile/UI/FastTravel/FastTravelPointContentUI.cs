using QuendoMobile.Gameplay.FastTravel;
using QuendoMobile.Gameplay.Sound;
using QuendoMobile.Gameplay.Teleport;
using QuendoMobile.UI.RegionInfo;
using Vornale.Engine.UI;
using Vornale.Engine.UI.Widgets;
using Vornale.MessageSystem;

namespace QuendoMobile.UI.FastTravel;

/// <summary>One place on the fast-travel screen: its picture, name and buttons once found, or a lock until then.</summary>
public sealed class FastTravelPointContentUI : Component
{
    [Authored]
    private SceneObject unlockedContent = null!;

    [Authored]
    private SceneObject lockedContent = null!;

    [Authored]
    private Button selectButton = null!;

    [Authored]
    private Image areaImage = null!;

    [Authored]
    private Label areaNameText = null!;

    /// <summary>Where the entry shows what its place is known for; the content fills it, the entry only holds it.</summary>
    [Authored]
    private SceneObject? itemsContentParent;

    [Authored]
    private RegionInfoOpenButtonUI regionInfoOpenButton = null!;

    private float fallbackDelayToTeleport;

    public FastTravelPoint? FastTravelPoint { get; private set; }

    public Button SelectButton => selectButton;

    public RegionInfoOpenButtonUI RegionInfoOpenButton => regionInfoOpenButton;

    public SceneObject? ItemsContentParent => itemsContentParent;

    public void Setup(FastTravelPoint point, float fallbackDelay)
    {
        (FastTravelPoint, fallbackDelayToTeleport) = (point, fallbackDelay);
        if (point.IsActivated)
            SetupUnlocked();
        else
            SetupLocked();
        regionInfoOpenButton.Setup(point.RegionInfoSettings);
    }

    /// <summary>The player cannot travel to the point they are leaving from.</summary>
    public void SetupUnlocked()
    {
        unlockedContent.SetActive(true);
        lockedContent.SetActive(false);
        var point = FastTravelPoint!;
        selectButton.Interactable = point.IsActivated && point != TeleportService.CurrentSelectedPoint;
        areaImage.Sprite = point.AreaIcon;
        if (point.AreaUniqueId is { RegionName.IsEmpty: false } area)
            areaNameText.Localized = area.RegionName;
    }

    public void SetupLocked()
    {
        unlockedContent.SetActive(false);
        lockedContent.SetActive(true);
    }

    /// <summary>The chosen place becomes the point of the next departure as soon as the trip is asked for.</summary>
    public void TeleportToPoint()
    {
        if (FastTravelPoint is not { IsAlive: true, IsActivated: true } next)
            return;

        var previous = TeleportService.CurrentSelectedPoint;
        var delay = previous?.DelayToTeleport ?? fallbackDelayToTeleport;
        Messages.PublishAsync<OnFastTravelRequested>(message =>
            (message.PreviousPoint, message.NextPoint, message.DelayToTeleport) = (previous, next, delay)
        );
        Messages.Publish<OnClickGenericButtonMessage>();
        TeleportService.SelectFastTravelPoint(next);
    }

    protected override void WhenCreated() => this.OnClick(selectButton, TeleportToPoint);
}
