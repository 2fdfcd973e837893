/*
 * Checks how a fast travel point opens, is saved and restored, plays its departure and sends a
 * traveller off. Each test calls Start first, which maps the vale region to its areas and opens a
 * save, then spawns posts with Point and runs frames so that they register and restore. Enter
 * stands in for the player's movement by publishing the area change directly. The point, its save
 * component, its visual and its animator sit on one object, so a single change can be followed
 * through all of them.
 */
using QuendoMobile.Core.Saving;
using QuendoMobile.Gameplay.FastTravel;
using QuendoMobile.Gameplay.RegionInfo;
using QuendoMobile.Gameplay.Teleport;
using Vornale.Engine.Animation;
using Vornale.LevelSystem.Streaming;
using Vornale.MessageSystem;

namespace QuendoMobile.Tests.Gameplay.FastTravel;

public sealed class FastTravelPointTests : SavingTest
{
    public FastTravelPointTests()
    {
        AddContent(
            "world/areas.ids.yaml",
            """
            type: AreaUniqueId
            assets:
              green: { id: green }
              wood: { id: wood }
              grotto: { id: grotto }
            """
        );
        AddContent("world/regions.asset.yaml", "type: RegionInfoSettings\nassets: { vale: { }, dunes: { } }");
        AddContent("saves/points.ids.yaml", "type: SaveUniqueId\nassets: { east: { }, west: { }, north: { } }");
        // There is no transition back from Depart, so a post that was triggered can still be
        // recognised by its state afterwards.
        AddContent(
            "world/post.animator.yaml",
            """
            parameters: { Depart: trigger }
            layers:
              - states: [{ name: Stand }, { name: Depart }]
                transitions: [{ to: Depart, when: [Depart] }]
            """
        );
    }

    private static AreaUniqueId Area(string key) => AssetCatalog.Load<AreaUniqueId>($"world/{key}");

    private static RegionInfoSettings Region(string key) => AssetCatalog.Load<RegionInfoSettings>($"world/{key}");

    [Fact]
    public void A_waiting_point_opens_on_first_entering_its_regions_primary_area_and_the_save_keeps_it_open()
    {
        Start();
        var point = Point("east", alwaysActivated: false);
        var visual = point.GetComponent<FastTravelPointVisual>()!;
        RunFrames();
        Assert.False(point.IsActivated);
        // The point is found under "green", the first primary area of its region, although it was
        // given only the region and a save id.
        Assert.Same(point, TeleportService.FindPointById("green"));

        // None of these may open it: grotto is a mystic area, wood is primary but second in the
        // list, and null means no area at all. Only green, the first, does so below.
        Enter("grotto");
        Enter("wood");
        Enter(null);
        Assert.False(point.IsActivated);
        Assert.True(point.Transform.Find("Closed")!.SceneObject.IsActive);

        Enter("green");
        // Moving on to another area must not close the point again.
        Enter("wood");
        Assert.True(point.IsActivated);
        Assert.True(point.Transform.Find("Open")!.SceneObject.IsActive);
        Assert.False(point.Transform.Find("Closed")!.SceneObject.IsActive);
        Assert.NotNull(visual);

        // The new point is also spawned as a waiting one and no area is entered, so it can be open
        // only because the save says so. Its entry is keyed by the save id's path, saves/east.
        Reboot();
        var data = Start();
        point = Point("east", alwaysActivated: false);
        RunFrames();
        Assert.True(point.IsActivated);
        Assert.Equal(
            [("saves/east", true)],
            data.FastTravelPointsData.Select(e => (e.FastTravelPointId, e.IsActivated))
        );
    }

    [Fact]
    public void An_always_open_point_is_saved_open_and_a_restore_to_the_same_state_tells_nobody()
    {
        var data = Start();
        // Recorded before the point is spawned, since an always open point announces itself during
        // its first frames.
        var activations = Record((OnFastTravelPointActivatedMessage message) => message.FastTravelPoint);
        var point = Point("west", alwaysActivated: true);
        RunFrames();
        Assert.Equal([point], activations);
        Assert.Equal(
            [("saves/west", true)],
            data.FastTravelPointsData.Select(e => (e.FastTravelPointId, e.IsActivated))
        );

        var deactivations = 0;
        point.OnFastTravelPointDeactivated += () => deactivations++;
        // The point is already open, so restoring that state must not announce it again; the count
        // stays at one.
        point.RestoreActivationState(true);
        Assert.Single(activations);
        point.Deactivate();
        // The second call finds the point closed and raises no event, but the first has already
        // written false to the save.
        point.Deactivate();
        Assert.Equal(1, deactivations);
        Assert.False(data.FastTravelPointsData.Single().IsActivated);
    }

    [Fact]
    public void A_record_that_lost_its_list_is_reported_and_the_point_keeps_its_live_state()
    {
        var data = Start();
        var point = Point("west", alwaysActivated: true);
        RunFrames();

        // Removing the list makes the save lookup fail on the next change. Two warnings are
        // expected, one for the list and one for the missing entry, and the point still closes.
        data.FastTravelPointsData = null!;
        point.Deactivate();
        ExpectWarning("[QuendoSaveFastTravelPoint] Fast travel save data list not found.");
        ExpectWarning("[QuendoSaveFastTravelPoint] No save data found for fast travel point ID: saves/west");
        Assert.False(point.IsActivated);
    }

    [Fact]
    public void A_journey_plays_the_departure_on_the_posts_it_leaves_and_reaches_and_on_no_other()
    {
        Start();
        var (from, to, aside) = (
            Point("east", alwaysActivated: true),
            Point("west", alwaysActivated: true),
            Point("north", alwaysActivated: true)
        );
        RunFrames();

        // The trip names both ends, so each post can tell whether it is concerned; the third post
        // gets the same message and must remain in Stand.
        Messages.Publish<OnFastTravelRequested>(trip => (trip.PreviousPoint, trip.NextPoint) = (from, to));
        RunFrames();
        Assert.Equal(
            ["Depart", "Depart", "Stand"],
            new[] { from, to, aside }.Select(point => point.GetComponent<Animator>()!.CurrentState())
        );
    }

    [Fact]
    public void Two_points_of_a_region_share_its_id_and_a_point_sends_its_traveller_to_itself()
    {
        Start();
        var first = Point("east", alwaysActivated: true);
        var second = Point("west", alwaysActivated: true);
        var requests = Record((OnTeleportRequestedMessage message) => (message.Destination, message.Delay));
        RunFrames();
        // Both points go by the id "green", and the lookup gives the one spawned last.
        Assert.Same(second, TeleportService.FindPointById("green"));

        first.ExecuteTeleport();
        // The request carries the point itself and not the shared id, so the traveller reaches the
        // first point even though a lookup would give the second. The 0.75 is the delayToTeleport
        // set in Point.
        Assert.Equal([((ITeleportDestination?)first, 0.75f)], requests);
        Assert.Same(first.Transform, first.TeleportPosition);
    }

    /// <summary>
    /// Green must stay first in PrimaryAreaIds: it gives the region's points their id and is the
    /// area that opens them. The returned record belongs to this boot, so fetch a new one after
    /// Reboot.
    /// </summary>
    private QuendoSaveData Start()
    {
        var regions = new RegionInfoServiceSettings
        {
            RegionAreaMappings =
            [
                new()
                {
                    RegionInfoSettings = Region("vale"),
                    PrimaryAreaIds = [Area("green"), Area("wood")],
                    MysticAreaIds = [Area("grotto")],
                },
            ],
        };
        return StartWithSaves(regions, new TeleportServiceSettings(), new SceneStreamingServiceSettings());
    }

    /// <summary>
    /// The bool is lowered because C# writes it as True, while the content uses true. A dot refers
    /// to the spawned object itself, and Open and Closed are the children that the visual switches
    /// between.
    /// </summary>
    private FastTravelPoint Point(string save, bool alwaysActivated) =>
        Spawn(
                $$"""
                components:
                  FastTravelPoint: { regionInfoSettings: world/vale, alwaysActivated: {{alwaysActivated.ToString().ToLowerInvariant()}}, delayToTeleport: 0.75 }
                  QuendoSaveFastTravelPoint: { saveUniqueId: saves/{{save}}, fastTravelPoint: . }
                  FastTravelPointVisual: { fastTravelPoint: ., animator: ., teleportingAnimParam: Depart, activatedVisuals: [Open], deactivatedVisuals: [Closed] }
                  Animator: { graph: world/post }
                children: [{ name: Open }, { name: Closed }]
                """
            )
            .GetComponent<FastTravelPoint>()!;

    /// <summary>
    /// Null tells the listeners that the player is in no area. Otherwise a fresh area object is
    /// spawned on each call and earlier ones remain, so listeners are matched by area id and not by
    /// object.
    /// </summary>
    private void Enter(string? area)
    {
        AreaDefinition? entered = null;
        if (area is not null)
            entered = Spawn(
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
