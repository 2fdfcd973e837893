/*
 * Checks the screen that describes a region, the buttons that open it and the flag that reveals a
 * region's mystic goods. The constructor adds the region content, sets up what to spawn and calls
 * Launch, so each test starts in a running game. Buttons and screen are joined by
 * OnRegionInfoOpenButtonClicked, which carries the region and the flag: Open publishes it by hand,
 * while Press goes through a real button. Entering a mystic area, through Enter or the streaming
 * service, sets the flag, which is then kept in SaveRecord.
 */
using QuendoMobile.Gameplay;
using QuendoMobile.Gameplay.Npcs;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.Gameplay.RegionInfo;
using QuendoMobile.Gameplay.Unlocking;
using QuendoMobile.Tests.Gameplay.MissionSystem;
using QuendoMobile.UI.FastTravel;
using QuendoMobile.UI.Hud.Context;
using QuendoMobile.UI.InventorySystem;
using QuendoMobile.UI.RegionInfo;
using Vornale.Engine.UI;
using Vornale.Engine.UI.Layout;
using Vornale.Engine.UI.Widgets;
using Vornale.InventorySystem.Recipes;
using Vornale.LevelSystem.Streaming;
using Vornale.MessageSystem;
using Vornale.Pools;
using Vornale.Services;
using Vornale.UI;
using Vornale.UniqueIds;

namespace QuendoMobile.Tests.UI.RegionInfo;

public sealed class RegionScreenTests : MissionTest
{
    private RegionInfoUIScreen screen = null!;

    /// <summary>
    /// The order matters: OtherServices loads world/regions by name for Launch, so the content must
    /// be added first, and the callback must be in place before Launch runs it.
    /// </summary>
    public RegionScreenTests()
    {
        // Berry is listed twice in Clover Vale, and the screen is expected to give it a single
        // slot.
        AddContent(
            "world/region-info.asset.yaml",
            """
            type: RegionInfoSettings
            assets:
              clover-vale-region: { commonItems: [items/berry, items/wood, items/berry], mysticItems: [items/copper, items/iron], npcs: [people/odile, people/bram, people/pip] }
              amber-dunes-region: { npcs: [people/marisol] }
              highmoor-region: { }
            """
        );
        // The alias of a region's first primary area is the key its flag is saved under, so Clover
        // Vale is stored as Farmyard. Highmoor has only a mystic area, so the screen refuses it
        // and no flag is saved for it.
        AddContent(
            "world/regions.service.yaml",
            """
            type: RegionInfoServiceSettings
            priority: 64
            regionAreaMappings:
              - { regionInfoSettings: world/clover-vale-region, primaryAreaIds: [world/farmyard, world/oak-wood], mysticAreaIds: [world/sheep-meadow] }
              - { regionInfoSettings: world/amber-dunes-region, primaryAreaIds: [world/harbour], mysticAreaIds: [world/high-dunes] }
              - { regionInfoSettings: world/highmoor-region, mysticAreaIds: [world/dairy-downs] }
            """
        );
        // Odile and Bram count as met; Pip does not, because his flag is left out. Bench carries
        // the lock that one test hands to Bram's station.
        BeforeRestore = () =>
        {
            screen = Spawn("extends: ui/travel/region").RequireComponent<RegionInfoUIScreen>();
            Spawn(
                """
                children:
                  - { name: Odile, components: { NpcUniqueIdHolder: people/odile, Npc: { hasInteractedWithPlayer: true } } }
                  - { name: Bram, components: { NpcUniqueIdHolder: people/bram, Npc: { hasInteractedWithPlayer: true } } }
                  - { name: Pip, components: { NpcUniqueIdHolder: people/pip, Npc: } }
                  - { name: Bench, components: { Unlocker: { searchMode: OnSelf } } }
                """
            );
        };
        // The tracked plank is what links Bram to the current mission once his plank recipe is
        // registered.
        Launch("MissionInventoryItem: { missionData: $, trackingResources: items/plank }");
    }

    private static RegionInfoSettings Region(string name) =>
        AssetCatalog.Load<RegionInfoSettings>($"world/{name}-region");

    [Fact]
    public void The_people_met_come_first_with_a_shut_stations_goods_hidden_and_the_missions_maker_tagged()
    {
        var bram = AssetCatalog.Load<NpcUniqueId>("people/bram");
        NpcService.RegisterNpcCrafting(
            new()
            {
                NpcUniqueId = bram,
                RecipesInfo =
                [
                    new() { Recipe = AssetCatalog.Load<Recipe>("recipes/plank") },
                    new() { Recipe = AssetCatalog.Load<Recipe>("recipes/jam") },
                ],
                StationUnlocker = Find<Unlocker>("Bench"),
            }
        );
        Open(Region("clover-vale"), revealed: false);

        Assert.Equal(["berry", "wood"], screen.CommonItems.Select(slot => slot.Item!.Id));
        // Mystic items that are not revealed still take up their slots, one for each item, but the
        // slots stay unfilled.
        Assert.Equal([false, false], screen.MysticItems.Select(IsFilled));
        Assert.Equal(["odile", "bram"], screen.Inhabitants.Select(block => block.Npc!.Id));
        Assert.Equal([false, true], screen.Inhabitants.Select(block => block.IsRelatedToCurrentMission));
        // The names of the cards tell the three cases apart: Odile has no crafting, Bram has, and
        // Pip has not been met. The stranger's card stands in the row but is not among
        // Inhabitants.
        var people = screen.Inhabitants[0].Transform.Parent!.Children.ToArray();
        Assert.Equal(["Inhabitant", "Merchant", "Stranger"], people.Select(child => child.Name));
        var goods = screen.Inhabitants[1].Transform.Find("Goods")!.Children.ToArray();
        // Both recipes get a slot while Bench is locked, but neither slot gives away what is made
        // there.
        Assert.Equal([false, false], goods.Select(slot => IsFilled(slot.RequireComponent<InventorySlotUI>())));
        Assert.Equal("Clover Vale", Find<Label>("Title").Text);

        Find<Unlocker>("Bench").Unlock();
        Open(Region("clover-vale"), revealed: true);
        // Looked up again because a refill may replace the slots. There must still be two, so the
        // second fill may not add to the first.
        goods = screen.Inhabitants[1].Transform.Find("Goods")!.Children.ToArray();
        Assert.Equal([true, true], screen.MysticItems.Select(IsFilled));
        Assert.Equal(2, goods.Length);
    }

    [Fact]
    public void A_region_without_a_primary_area_leaves_the_screen_as_it_was()
    {
        Open(Region("clover-vale"), revealed: false);
        Open(Region("highmoor"), revealed: false);
        // The missing primary area is reported and the refill is given up before anything changes,
        // so Clover Vale's people are still on show.
        ExpectWarning("primary area ID is null for region highmoor-region.");
        Assert.Equal(["odile", "bram"], screen.Inhabitants.Select(block => block.Npc!.Id));
    }

    [Fact]
    public void A_refill_fits_the_content_again_and_shows_its_top()
    {
        var (view, fitter) = (Find<ScrollView>("Viewport"), Find<SizeFitter>("Content"));
        Open(Region("clover-vale"), revealed: true);
        view.Offset = 60;
        // Makes sure the content is tall enough to scroll at all; otherwise finding 0 later would
        // prove nothing.
        Assert.Equal(60, view.Offset);

        // Published directly because Open runs frames and would skip the moment in which the
        // fitter is off. The frames that follow switch it on again, which makes it fit the new
        // content, and bring the offset back to the top.
        Messages.Publish<OnRegionInfoOpenButtonClicked>(message => message.RegionInfoSettings = Region("amber-dunes"));
        Assert.False(fitter.Enabled);
        RunFrames();
        Assert.Equal((true, 0f), (fitter.Enabled, view.Offset));
    }

    [Fact]
    public void A_visit_to_a_mystic_area_reveals_only_its_own_regions_goods_and_is_kept_under_its_first_areas_alias()
    {
        var (vale, moor) = (Entry(), Entry());
        vale.RegionInfoOpenButton.Setup(Region("clover-vale"));
        moor.RegionInfoOpenButton.Setup(Region("highmoor"));
        // Collects the flag of each message from here on, so the list grows by one with every
        // press and shows the order.
        var revealed = Record((OnRegionInfoOpenButtonClicked message) => message.IsMysticUnlocked);
        RunFrames();

        Enter("sheep-meadow");
        Press(vale);
        Assert.Equal([true], revealed);
        // Both entries hear of the same area change, but the sheep meadow is listed only under
        // Clover Vale, so Highmoor's entry must ignore it.
        Assert.False(moor.RequireComponent<RegionInfoMysticUnlocker>().IsUnlocked);

        // A button moved to a region without an entry starts it locked, whatever the last region's flag.
        vale.RegionInfoOpenButton.Setup(Region("amber-dunes"));
        Press(vale);
        Assert.Equal([true, false], revealed);
        // Amber Dunes gets an entry although it is still locked. Highmoor's button was set up too,
        // yet without a primary area there is no alias to save it under, so no third entry
        // appears.
        Assert.Equal(
            [("Farmyard", true), ("Harbour", false)],
            SaveRecord.RegionInfoMysticUnlocksData.Select(entry => (entry.MysticUnlockerId, entry.IsUnlocked))
        );

        Restart();
        vale = Entry();
        var unlocker = vale.RequireComponent<RegionInfoMysticUnlocker>();
        var unlocks = 0;
        // Hooked up before Setup so that an event raised while the flag is restored would be
        // counted. A flag read from the save has to set the state silently, as the player has
        // already seen that unlock.
        unlocker.OnUnlocked += () => unlocks++;
        vale.RegionInfoOpenButton.Setup(Region("clover-vale"));
        RunFrames();
        Assert.Equal((true, 0), (unlocker.IsUnlocked, unlocks));
    }

    [Fact]
    public void The_hud_button_shows_where_the_player_is_and_a_region_it_first_meets_after_another_starts_hidden()
    {
        var hud = Spawn("extends: ui/areas/area-name", Spawn("components: { Canvas: }").Transform);
        var button = hud.Transform.Find("Region Button")!.RequireComponent<Button>();
        var shown = Record(
            (OnRegionInfoOpenButtonClicked message) => (message.RegionInfoSettings, message.IsMysticUnlocked)
        );
        var player = PlayerFinder.PlayerTransform!;
        SceneStreamingService.Instance!.SetPlayerTransform(player);
        string[] areas = ["farmyard", "sheep-meadow", "harbour"];
        // The boxes are 4 wide and 10 apart, so they cover x from -2 to 2, 8 to 12 and 18 to 22
        // without touching, and the player is over one area at a time. Each area names its own
        // collider as its ground.
        for (var i = 0; i < areas.Length; i++)
            Spawn(
                $$"""
                position: [{{i * 10}}, 0, 0]
                components:
                  BoxCollider: { size: [4, 1, 4] }
                  AreaDefinition: { areaId: world/{{areas[i]}}, raycastMask: all, groundColliders: [.] }
                """
            );
        RunFrames();

        for (var i = 0; i < areas.Length; i++)
        {
            // Each box reaches up to 0.5, so a height of 2 puts the player above the ground
            // collider and not inside it.
            player.Position = new(i * 10, 2, 0);
            // Asks for the area check at once, so the result does not depend on when the service
            // would next look by itself.
            SceneStreamingService.Instance.CheckAreaNow();
            RunFrames();
            Press(button);
            // Closes the screen so that each press starts from the same state.
            UIService.DeactivateState("RegionInfo");
        }
        // The farmyard is a primary area and reveals nothing, and the meadow then unlocks Clover
        // Vale. The harbour starts locked although the same button's unlocker was open a moment
        // before.
        Assert.Equal(
            [(Region("clover-vale"), false), (Region("clover-vale"), true), (Region("amber-dunes"), false)],
            shown
        );
        Assert.Equal(
            [("Farmyard", true), ("Harbour", false)],
            SaveRecord.RegionInfoMysticUnlocksData.Select(entry => (entry.MysticUnlockerId, entry.IsUnlocked))
        );
    }

    [Fact]
    public void Out_at_sea_the_huds_button_opens_the_screen_of_the_region_last_stood_in()
    {
        // Button, unlocker and save component sit on one object, and each dot in the YAML refers
        // to that object.
        var button = Spawn(
                """
                components:
                  UIRect:
                  Button:
                  RegionInfoOpenButtonUI: { stateToChangeTo: RegionInfo, useCurrentArea: true, mysticUnlocker: ., mysticUnlockerSave: . }
                  RegionInfoMysticUnlocker:
                  QuendoSaveRegionInfoMysticUnlock: { mysticUnlocker: . }
                """,
                Spawn("components: { Canvas: }").Transform
            )
            .RequireComponent<Button>();
        RunFrames();
        Enter("harbour");
        // A null area means the player stands in none. The button must hold on to Amber Dunes, the
        // region of the harbour, instead of losing its target.
        Messages.Publish<OnPlayerAreaChangedMessage>(message => message.NewArea = null);
        RunFrames();

        button.Click();
        RunFrames();
        Assert.True(UIService.IsStateActive("RegionInfo"));
        Assert.Equal("Amber Dunes", Find<Label>("Title").Text);
    }

    /// <summary>
    /// Five cells of 72 with four gaps of 8 take 392 of the width of 400, and a sixth would need
    /// 472, so a row holds five. One and five goods therefore give the same height, while 8 need
    /// two rows and 11 need three, each further row adding 85.538.
    /// </summary>
    [Theory]
    [InlineData(1, 279.6787f)]
    [InlineData(5, 279.6787f)]
    [InlineData(8, 365.2167f)]
    [InlineData(11, 450.7547f)]
    public void A_merchants_card_grows_a_row_at_a_time(int goods, float height)
    {
        var block = Spawn(
                """
                components: { InhabitantBlockUI: { npcNameText: Name, npcImage: Name, itemsParent: Goods } }
                children:
                  - { name: Name, components: { Label:, Image: } }
                  - { name: Goods, components: { UIRect: { size: [400, 0] }, Grid: { cell: 72, spacing: 8, padding: [4, 0, 4, 0] } } }
                """
            )
            .RequireComponent<InhabitantBlockUI>();
        Assert.Equal(height, block.CalculateHeight(goods), 3);
    }

    protected override IEnumerable<BaseServiceSettings> OtherServices() =>
        [
            AssetCatalog.Load<UIServiceSettings>("ui/states"),
            new PoolServiceSettings { Priority = 30 },
            AssetCatalog.Load<RegionInfoServiceSettings>("world/regions"),
            AssetCatalog.Load<NpcServiceSettings>("people/npcs"),
            new SceneStreamingServiceSettings(),
            AssetCatalog.Load<HudContextServiceSettings>("ui/hud/context"),
        ];

    /// <summary>
    /// Tells a slot that shows its item from one that is merely present; a slot without a child
    /// called Filled throws.
    /// </summary>
    private static bool IsFilled(InventorySlotUI slot) => slot.Transform.Find("Filled")!.SceneObject.IsActive;

    /// <summary>
    /// Single makes a missing or repeated name fail at once, so a name must be unique among the
    /// components of that type in the loaded scenes.
    /// </summary>
    private T Find<T>(string name)
        where T : Component => Scenes.FindAll<T>().Single(each => each.Name == name);

    /// <summary>
    /// Each call spawns a new entry under a new canvas, which lets a test hold two regions side by
    /// side.
    /// </summary>
    private FastTravelPointContentUI Entry() =>
        Spawn("extends: ui/travel/entry", Spawn("components: { Canvas: }").Transform)
            .RequireComponent<FastTravelPointContentUI>();

    /// <summary>
    /// The caller chooses the flag, so the unlockers play no part in what the screen receives. The
    /// frames let the screen fill before a test reads it.
    /// </summary>
    private void Open(RegionInfoSettings region, bool revealed)
    {
        Messages.Publish<OnRegionInfoOpenButtonClicked>(message =>
            (message.RegionInfoSettings, message.IsMysticUnlocked) = (region, revealed)
        );
        RunFrames();
    }

    private void Press(FastTravelPointContentUI entry) => Press(entry.RegionInfoOpenButton.RequireComponent<Button>());

    /// <summary>
    /// Clicks the widget itself and not a point on the screen, so the button's position and what
    /// covers it do not matter.
    /// </summary>
    private void Press(Button button)
    {
        button.Click();
        RunFrames();
    }

    /// <summary>
    /// Announces the area without moving the player, so the streaming service's own check is
    /// bypassed. The spawned area stays in the scene afterwards.
    /// </summary>
    private void Enter(string area)
    {
        var entered = Spawn(
                $$"""
                components:
                  BoxCollider:
                  AreaDefinition: { areaId: world/{{area}}, raycastMask: all, groundColliders: [.] }
                """
            )
            .GetComponent<AreaDefinition>();
        Messages.Publish<OnPlayerAreaChangedMessage>(message => message.NewArea = entered);
        RunFrames();
    }
}
