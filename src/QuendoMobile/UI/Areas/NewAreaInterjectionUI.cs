using QuendoMobile.Gameplay.CutScene;
using Vornale.Engine.UI;
using Vornale.GameEvents;
using Vornale.LevelSystem.Streaming;
using Vornale.MessageSystem;
using Vornale.UI;

namespace QuendoMobile.UI.Areas;

/// <summary>
/// The banner that names a region or a part of one as the player first comes to it. Content fills it through its game
/// functions, and the new-area clip of a cutscene shows it for the clip's length.
/// </summary>
public sealed class NewAreaInterjectionUI : UIScreen
{
    [Authored]
    private SceneObject regionPanel = null!;

    [Authored]
    private Label regionNameText = null!;

    [Authored]
    private SceneObject subRegionPanel = null!;

    [Authored]
    private Label subRegionNameText = null!;

    [Authored]
    private bool useRegionAsSubRegionParentText = true;

    [Authored]
    private Label subRegionParentText = null!;

    private bool isAnnouncing;

    [GameFunction]
    public void ShowNewRegion(AreaUniqueId area)
    {
        regionNameText.Localized = area.RegionName;
        regionPanel.SetActive(true);
        subRegionPanel.SetActive(false);
    }

    [GameFunction]
    public void ShowNewSubRegion(AreaUniqueId area)
    {
        subRegionNameText.Localized = area.SubRegionName;
        if (useRegionAsSubRegionParentText)
            subRegionParentText.Localized = area.RegionName;
        regionPanel.SetActive(false);
        subRegionPanel.SetActive(true);
    }

    public void HandleShow(OnShowNewAreaInterjectionCutSceneMessage message)
    {
        isAnnouncing = true;
        UIService.ActivateState(UiStateToShow);
    }

    public void HandleHide(OnHideNewAreaInterjectionCutSceneMessage message)
    {
        isAnnouncing = false;
        UIService.DeactivateState(UiStateToShow);
    }

    // A screen opened over the banner covers its state, so that the clip's end cannot close it; closing that screen
    // would then bring the banner back for good.
    public override void Show()
    {
        base.Show();
        if (!isAnnouncing)
            UIService.DeactivateState(UiStateToShow);
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        this.Listen<OnShowNewAreaInterjectionCutSceneMessage>(HandleShow);
        this.Listen<OnHideNewAreaInterjectionCutSceneMessage>(HandleHide);
    }
}
