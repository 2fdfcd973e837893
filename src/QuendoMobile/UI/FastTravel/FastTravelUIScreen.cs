using QuendoMobile.Gameplay.FastTravel;
using QuendoMobile.Gameplay.Teleport;
using Vornale.MessageSystem;
using Vornale.UI;

namespace QuendoMobile.UI.FastTravel;

/// <summary>
/// Lists every fast-travel point to pick where to travel. Entries keep the order in which their points first came,
/// and a point that goes away keeps its entry.
/// </summary>
public sealed class FastTravelUIScreen : UIScreen
{
    [Authored]
    private Transform contentParent = null!;

    [Authored]
    private ObjectTemplate fastTravelContentUITemplate = null!;

    /// <summary>Each region's places can show what they are known for on an entry of their own.</summary>
    [Authored]
    private List<FastTravelEntryLook> regionContentUITemplates = [];

    [Authored]
    private float fallbackDelayToTeleport = 0.5f;

    private readonly List<FastTravelPointContentUI> spawnedContentUIs = [];

    public IReadOnlyList<FastTravelPointContentUI> Entries => spawnedContentUIs;

    public override void Show()
    {
        HandlePointsUpdated(TeleportService.FastTravelPoints);
        base.Show();
    }

    public void HandlePointsUpdated(IReadOnlyList<FastTravelPoint> points)
    {
        foreach (var point in points)
        {
            if (!point.IsAlive)
                continue;

            var entry = spawnedContentUIs.Find(each => each.FastTravelPoint == point);
            if (entry is null)
            {
                entry = TemplateFor(point).Instantiate<FastTravelPointContentUI>(contentParent);
                spawnedContentUIs.Add(entry);
            }
            entry.Setup(point, fallbackDelayToTeleport);
        }
    }

    public void HandleServiceInitialized(OnTeleportServiceInitializedMessage message) => Refresh();

    /// <summary>A trip started from the HUD has no point of departure.</summary>
    public void HandleOpenedFromHUD(UIChangeStateButtonClickedToActive message)
    {
        if (message.StateId == UiStateToShow)
            TeleportService.ClearSelectedPoint();
    }

    public void HandleFastTravelRequested(OnFastTravelRequested message)
    {
        if (message.NextPoint is not null)
            UIService.DeactivateState(UiStateToShow);
    }

    protected override void WhenCreated()
    {
        // What the layout holds is only there to be looked at while authoring.
        foreach (var placeholder in contentParent.Children.ToArray())
            placeholder.SceneObject.Destroy();
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        if (TeleportService.Instance is not null)
            Refresh();
        else
            this.Listen<OnTeleportServiceInitializedMessage>(HandleServiceInitialized);
        this.Listen<OnFastTravelRequested>(HandleFastTravelRequested);
        this.Listen<OnFastTravelPointSelectedMessage>(Refresh);
        this.Listen<UIChangeStateButtonClickedToActive>(HandleOpenedFromHUD);
    }

    private void Refresh() => HandlePointsUpdated(TeleportService.FastTravelPoints);

    private ObjectTemplate TemplateFor(FastTravelPoint point) =>
        regionContentUITemplates
            .Find(look => look.Region is not null && look.Region == point.RegionInfoSettings)
            ?.Template
        ?? fastTravelContentUITemplate;
}
