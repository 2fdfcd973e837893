/*
 * Tests the fast-travel screen with three places: vale and dunes, which are open from the start,
 * and moor, which has to be found. The usual path is to select a point or announce a HUD click,
 * activate the screen's state, run frames, and then read the entries or call TeleportToPoint and
 * look at the recorded trip requests. How the screen was opened decides which places can be picked
 * and whose delay a trip takes. The HUD button that refuses on the boat is tested apart from the
 * screen.
 */
using QuendoMobile.Gameplay;
using QuendoMobile.Gameplay.FastTravel;
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.RegionInfo;
using QuendoMobile.Gameplay.Teleport;
using QuendoMobile.Tests.Gameplay.MissionSystem;
using QuendoMobile.UI.FastTravel;
using Vornale.Engine.UI;
using Vornale.Engine.UI.Widgets;
using Vornale.LevelSystem.Streaming;
using Vornale.MessageSystem;
using Vornale.Pools;
using Vornale.Services;
using Vornale.UI;

namespace QuendoMobile.Tests.UI.FastTravel;

public sealed class TravelScreenTests : MissionTest
{
    private const string Screen = "FastTravel";
    private FastTravelUIScreen screen = null!;
    private FastTravelPoint vale = null!;
    private FastTravelPoint dunes = null!;
    private FastTravelPoint moor = null!;

    public TravelScreenTests()
    {
        // Must be assigned before Launch: the fields it fills are null until it has run, and the
        // tests use them straight after the constructor.
        BeforeRestore = () =>
        {
            screen = Spawn("extends: ui/travel/fast-travel").RequireComponent<FastTravelUIScreen>();
            vale = Point("clover-vale", sortOrder: 1, always: true);
            dunes = Point("amber-dunes", sortOrder: 2, always: true, delay: 0.75f);
            moor = Point("highmoor", sortOrder: 3, always: false);
        };
        Launch(OneWood);
    }

    [Fact]
    public void From_the_hud_every_open_place_can_be_picked_and_a_trip_takes_the_screens_own_delay()
    {
        var trips = Record((OnFastTravelRequested trip) => (trip.PreviousPoint, trip.NextPoint, trip.DelayToTeleport));
        TeleportService.SelectFastTravelPoint(dunes);
        // Dunes was selected just before, yet it can still be picked: opened from the HUD, the
        // screen has no starting post, which is why the trip below has a null PreviousPoint.
        OpenFromHud();

        Assert.Equal([vale, dunes, moor], screen.Entries.Select(entry => entry.FastTravelPoint));
        Assert.Equal([true, true], screen.Entries.Take(2).Select(entry => entry.SelectButton.Interactable));
        var locked = screen.Entries[2];
        Assert.Equal((false, true), (Shown(locked, "Found"), Shown(locked, "Locked")));
        Assert.Same(moor.RegionInfoSettings, locked.RegionInfoOpenButton.RegionInfoSettings);

        // A locked place ignores the call: the list below holds one trip, the one to dunes.
        locked.TeleportToPoint();
        screen.Entries[1].TeleportToPoint();
        Assert.Same(dunes, TeleportService.CurrentSelectedPoint);
        RunFrames(2);
        // The delay is 0.5, not the 0.75 given to dunes, since without a starting post the screen
        // supplies its own.
        Assert.Equal([((FastTravelPoint?)null, (FastTravelPoint?)dunes, 0.5f)], trips);
        Assert.False(UIService.IsStateActive(Screen));
    }

    [Fact]
    public void From_a_post_its_own_place_cannot_be_picked_and_the_trip_takes_the_posts_delay()
    {
        var trips = Record((OnFastTravelRequested trip) => (trip.NextPoint, trip.DelayToTeleport));
        TeleportService.SelectFastTravelPoint(dunes);
        // No HUD click is published here, so the selected dunes counts as the post the player
        // stands at and its entry is barred.
        UIService.ActivateState(Screen);
        RunFrames();
        Assert.Equal([true, false], screen.Entries.Take(2).Select(entry => entry.SelectButton.Interactable));

        screen.Entries[0].TeleportToPoint();
        RunFrames(2);
        // 0.75 is the delay of dunes, the post being left; vale, the goal, has 0.5.
        Assert.Equal([((FastTravelPoint?)vale, 0.75f)], trips);

        TeleportService.SelectFastTravelPoint(vale);
        UIService.ActivateState(Screen);
        RunFrames();
        Assert.Equal([false, true], screen.Entries.Take(2).Select(entry => entry.SelectButton.Interactable));
    }

    [Fact]
    public void A_place_found_later_opens_its_entry_and_one_that_comes_later_goes_last_whatever_its_order()
    {
        OpenFromHud();
        UIService.DeactivateState(Screen);
        // Entering this area is what finds moor. The screen is closed meanwhile, so the entry has
        // to show the change at the next opening.
        Enter("old-stones");
        // Sort order 0 would put it first, but the entries already made keep their places and this
        // one is added at the end.
        var late = Point("clover-vale", sortOrder: 0, always: true);
        RunFrames();
        OpenFromHud();

        Assert.True(moor.IsActivated);
        Assert.Equal([vale, dunes, moor, late], screen.Entries.Select(entry => entry.FastTravelPoint));
        Assert.True(Shown(screen.Entries[2], "Found"));
        Assert.Equal("Highmoor", Label(screen.Entries[2], "Found/Name"));
    }

    [Fact]
    public void Each_regions_place_shows_the_goods_it_is_known_for_found_or_not()
    {
        OpenFromHud();

        Assert.Equal(
            [
                ["berry", "wood", "egg", "wool"],
                ["reed", "clay", "shell", "sardine"],
                ["pine", "iron", "milk", "cheese"],
            ],
            screen.Entries.Select(Goods)
        );
    }

    [Fact]
    public void A_new_entry_takes_its_regions_saved_mystic_flag_as_it_is_first_filled()
    {
        // The flag is saved under 'Harbour' and turns up on the second entry, amber-dunes; the
        // other two have no saved flag and stay false.
        Restart(save => save.RegionInfoMysticUnlocksData = [new("Harbour", "Harbour", isUnlocked: true)]);
        OpenFromHud();

        Assert.Equal(
            [false, true, false],
            screen.Entries.Select(entry => entry.RequireComponent<RegionInfoMysticUnlocker>().IsUnlocked)
        );
    }

    [Fact]
    public void The_hud_button_says_for_a_while_why_it_cannot_be_pressed_on_the_boat_and_stays_shut_all_voyage()
    {
        var button = Spawn(
                """
                components:
                  Button:
                  FastTravelButtonInteractable:
                    fastTravelButton: .
                    refusal: Refusal
                    onBoatReason: ui/travel.no-boat
                children: [{ name: Refusal, children: [{ name: Text, components: { Label: } }] }]
                """
            )
            .RequireComponent<FastTravelButtonInteractable>();
        var refusal = button.Transform.Find("Refusal")!;
        RunFrames();
        Assert.True(button.RequireComponent<Button>().Interactable);
        Assert.False(refusal.SceneObject.IsActive);

        // The state is set before the message goes out, because the message carries nothing about
        // the boat: the button has to look the state up when it hears it.
        FishingService.SetBoatState(isPlayerOnBoat: true, isFollowerOnBoat: false);
        Messages.Publish<OnBoatStateRestored>();
        Assert.False(button.RequireComponent<Button>().Interactable);
        Assert.True(refusal.SceneObject.IsActive);
        Assert.Equal("Not from the boat", refusal.Find("Text")!.RequireComponent<Label>().Text);

        // Outlasts the time the reason is shown. The area message that follows must neither bring
        // it back nor open the button, as the player is still on the boat.
        RunSeconds(3.5f);
        Messages.Publish<OnPlayerAreaChangedMessage>();
        Assert.False(refusal.SceneObject.IsActive);
        Assert.False(button.RequireComponent<Button>().Interactable);

        FishingService.SetBoatState(isPlayerOnBoat: false, isFollowerOnBoat: false);
        Messages.Publish<OnRequestTransitionToCharacterMessage>();
        Assert.True(button.RequireComponent<Button>().Interactable);
        Assert.False(refusal.SceneObject.IsActive);
    }

    protected override IEnumerable<BaseServiceSettings> OtherServices() =>
        [
            AssetCatalog.Load<UIServiceSettings>("ui/states"),
            new PoolServiceSettings { Priority = 30 },
            AssetCatalog.Load<RegionInfoServiceSettings>("world/regions"),
            AssetCatalog.Load<TeleportServiceSettings>("world/teleport"),
            new SceneStreamingServiceSettings(),
            new FishingServiceSettings(),
        ];

    private static bool Shown(FastTravelPointContentUI entry, string part) =>
        entry.Transform.Find(part)!.SceneObject.IsActive;

    /// <summary>
    /// Cuts the 12 characters of 'items/icons/' off each icon key, so 'items/icons/berry' becomes
    /// 'berry'. The result keeps the order of the children, which the expected lists depend on.
    /// </summary>
    private static string[] Goods(FastTravelPointContentUI entry) =>
        entry
            .ItemsContentParent!.Transform.Children.ToArray()
            .Select(good => good.RequireComponent<FastTravelItemUI>().ItemIcon!.Key["items/icons/".Length..])
            .ToArray();

    private static string Label(FastTravelPointContentUI entry, string path) =>
        entry.Transform.Find(path)!.RequireComponent<Label>().Text;

    private FastTravelPoint Point(string region, int sortOrder, bool always, float delay = 0.5f) =>
        Spawn(
                $$"""
                components:
                  FastTravelPoint: { regionInfoSettings: world/{{region}}-region, sortOrder: {{sortOrder}}, alwaysActivated: {{always.ToString().ToLowerInvariant()}}, delayToTeleport: {{delay}} }
                """
            )
            .RequireComponent<FastTravelPoint>();

    /// <summary>
    /// The message has to come first: it marks the activation that follows as coming from the HUD,
    /// so that the selected point is not taken as the starting post.
    /// </summary>
    private void OpenFromHud()
    {
        Messages.Publish<UIChangeStateButtonClickedToActive>(message => message.StateId = Screen);
        UIService.ActivateState(Screen);
        RunFrames();
    }

    /// <summary>
    /// Stands in for walking: it spawns an AreaDefinition and announces it as the player's new
    /// area, without moving a player.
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
