/*
 * Checks the banner that names a newly entered area: its texts, its life among the other UI
 * states, and its fit on the screen. The first two tests use a small banner built in the
 * constructor, with a Region panel and a Part panel. Cutscene messages open and close its NewArea
 * state through UIService, and the canvas shows whether it is visible. The last test loads the
 * game's real banner and mission card instead, and measures them for each area in each language.
 */
using QuendoMobile.Gameplay.CutScene;
using QuendoMobile.Gameplay.MissionSystem.Data;
using QuendoMobile.UI.Areas;
using Vornale.Engine.Localization;
using Vornale.Engine.UI;
using Vornale.GameEvents;
using Vornale.LevelSystem.Streaming;
using Vornale.MessageSystem;
using Vornale.UI;

namespace QuendoMobile.Tests.UI.Areas;

public sealed class NewAreaBannerTests : FrameworkTest
{
    private readonly NewAreaInterjectionUI banner;
    private readonly Canvas canvas;

    public NewAreaBannerTests()
    {
        UseGameContent();
        // NewArea and Backpack share layer 1, where one state replaces another; Hud lies below
        // them and Settings above. The test of the clip's span rests on these numbers.
        StartServices(
            new UIServiceSettings
            {
                AvailableStates = [new("Hud", 0), new("NewArea", 1), new("Backpack", 1), new("Settings", 5)],
            },
            new GameEventsServiceSettings(),
            new MissionsServiceSettings()
        );
        var root = Spawn(
            """
            components:
              Canvas:
              OpenScreenCommand: .
              NewAreaInterjectionUI:
                uiStateToShow: NewArea
                isFullscreen: false
                regionPanel: Region
                regionNameText: Region/Name
                subRegionPanel: Part
                subRegionNameText: Part/Name
                subRegionParentText: Part/Region
            children:
              - { name: Region, children: [{ name: Name, components: { Label: } }] }
              - name: Part
                children: [{ name: Name, components: { Label: } }, { name: Region, components: { Label: } }]
            """
        );
        (banner, canvas) = (root.GetComponent<NewAreaInterjectionUI>()!, root.GetComponent<Canvas>()!);
        RunFrames();
    }

    [Fact]
    public void A_region_shows_its_name_alone_and_a_part_of_one_shows_its_own_under_the_region_in_either_language()
    {
        banner.ShowNewRegion(Area("harbour"));
        Assert.Equal((true, false), (Panel("Region").IsActive, Panel("Part").IsActive));
        Assert.Equal("Amber Dunes", Text("Region/Name"));

        banner.ShowNewSubRegion(Area("dairy-downs"));
        Assert.Equal((false, true), (Panel("Region").IsActive, Panel("Part").IsActive));
        Assert.Equal(("Dairy Downs", "Highmoor"), (Text("Part/Name"), Text("Part/Region")));
        // The hidden region panel still holds the earlier name, since showing a part writes to the
        // part's labels.
        Assert.Equal("Amber Dunes", Text("Region/Name"));

        // The labels must follow the language by themselves, without another Show call.
        Locales.Selected = Locales.Portuguese;
        Assert.Equal(("Colinas da Leiteria", "Campos Altos"), (Text("Part/Name"), Text("Part/Region")));
    }

    [Fact]
    public void It_shows_for_the_span_of_its_clip_and_a_screen_opened_over_it_never_brings_it_back_after_the_clip()
    {
        Messages.Publish<OnShowNewAreaInterjectionCutSceneMessage>();
        Assert.True(canvas.Enabled);
        Messages.Publish<OnHideNewAreaInterjectionCutSceneMessage>();
        Assert.False(canvas.Enabled);
        Assert.True(UIService.IsStateActive("Hud"));

        // A screen on its own layer takes its place.
        Messages.Publish<OnShowNewAreaInterjectionCutSceneMessage>();
        UIService.ActivateState("Backpack");
        Assert.False(canvas.Enabled);
        // Backpack has already replaced the banner, so the clip's end must leave nothing behind
        // that closing Backpack could bring back.
        Messages.Publish<OnHideNewAreaInterjectionCutSceneMessage>();
        UIService.DeactivateState("Backpack");
        Assert.Equal(["Hud"], UIService.ActiveStatesByLayer.Values);

        // One above it covers it, and the clip ends while it is covered.
        Messages.Publish<OnShowNewAreaInterjectionCutSceneMessage>();
        UIService.ActivateState("Settings");
        // The clip ends before Settings closes, so NewArea must be dropped while it is covered;
        // otherwise closing Settings would reveal a banner whose clip is over.
        Messages.Publish<OnHideNewAreaInterjectionCutSceneMessage>();
        UIService.DeactivateState("Settings");
        Assert.False(canvas.Enabled);
        Assert.Equal(["Hud"], UIService.ActiveStatesByLayer.Values);

        // Under a screen above it the service refuses it, and nothing brings it back.
        UIService.ActivateState("Settings");
        Messages.Publish<OnShowNewAreaInterjectionCutSceneMessage>();
        // The refusal is logged as a warning, which is declared here as expected.
        ExpectWarning("Cannot activate UI state 'NewArea' on layer 1");
        UIService.DeactivateState("Settings");
        Messages.Publish<OnHideNewAreaInterjectionCutSceneMessage>();
        Assert.False(canvas.Enabled);
        Assert.Equal(["Hud"], UIService.ActiveStatesByLayer.Values);

        // While it is covered it may still be shown again by the next clip.
        Messages.Publish<OnShowNewAreaInterjectionCutSceneMessage>();
        UIService.ActivateState("Settings");
        // Here Settings closes before the clip ends, so the banner does return, unlike in the
        // covered case above.
        UIService.DeactivateState("Settings");
        Assert.True(canvas.Enabled);
        Messages.Publish<OnHideNewAreaInterjectionCutSceneMessage>();
        Assert.Equal(["Hud"], UIService.ActiveStatesByLayer.Values);
    }

    [Fact]
    public void Every_place_that_a_banner_names_fits_it_in_either_language_and_leaves_the_mission_card_clear()
    {
        var real = AssetCatalog.Load<ObjectTemplate>("ui/areas/new-area").Instantiate<NewAreaInterjectionUI>();
        var hud = Spawn("components: { Canvas:, UIRect: fill }").Transform;
        var card = AssetCatalog.Load<ObjectTemplate>("ui/missions/card").Instantiate(hud).Transform.Find("Card")!;
        RunFrames();
        hud.RequireComponent<UIRect>().RebuildLayout();
        // These rects are read once, after the layout has been rebuilt, and serve for each
        // language. The button is measured apart from the card, as a child's rect may reach
        // outside its parent's.
        Rect[] mission =
        [
            card.RequireComponent<UIRect>().ScreenRect,
            card.Find("Show Me")!.RequireComponent<UIRect>().ScreenRect,
        ];
        // The labels of both panels are gathered once, inactive ones included, because each Show
        // call leaves one panel off. Measure then looks at the active ones alone.
        var labels = real.GetComponentsInChildren<Label>(includeInactive: true);
        // Misfits are collected and asserted once at the end, so a failure lists the places and
        // languages together.
        List<string> misfits = [];
        foreach (var locale in Locales.Available)
        {
            Locales.Selected = locale;
            foreach (var area in AssetCatalog.All<AreaUniqueId>())
            {
                real.ShowNewRegion(area);
                Measure(area.RegionName.Text);
                real.ShowNewSubRegion(area);
                Measure(area.SubRegionName.Text);
            }
        }

        Assert.Empty(misfits);

        void Measure(string place)
        {
            // A new text can change the sizes, so the layout is rebuilt before any rect is read.
            real.Transform.RequireComponent<UIRect>().RebuildLayout();
            // A label fails if its text overflows, and also if its rect is more than 900 wide on
            // the screen though the text fits.
            foreach (var label in labels.Where(label => label.SceneObject.IsActiveInHierarchy))
                if (label.Overflows || label.Rect.ScreenRect.Width > 900f)
                    misfits.Add($"{place} in {Locales.Selected.Code}: '{label.Text}'");
            foreach (var panel in new[] { "Region", "Part" }.Select(name => real.Transform.Find(name)!))
                if (
                    panel.SceneObject.IsActiveInHierarchy
                    && Array.Exists(mission, panel.RequireComponent<UIRect>().ScreenRect.Overlaps)
                )
                    misfits.Add($"{place} in {Locales.Selected.Code} covers the mission card");
        }
    }

    private static AreaUniqueId Area(string name) => AssetCatalog.Load<AreaUniqueId>($"world/{name}");

    private SceneObject Panel(string path) => banner.Transform.Find(path)!.SceneObject;

    private string Text(string path) => Panel(path).GetComponent<Label>()!.Text;
}
