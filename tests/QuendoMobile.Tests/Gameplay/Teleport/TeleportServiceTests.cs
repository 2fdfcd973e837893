/*
 * Covers the teleport service's three jobs: the sorted list of fast travel points, the selected
 * point, and the lookup of destinations by id. Points and destinations register themselves once
 * spawned and drop out when destroyed, so the tests run frames before they look. The service is
 * reached through static members, and the constructor starts it before anything is spawned.
 */
using QuendoMobile.Gameplay.FastTravel;
using QuendoMobile.Gameplay.Teleport;

namespace QuendoMobile.Tests.Gameplay.Teleport;

public sealed class TeleportServiceTests : FrameworkTest
{
    public TeleportServiceTests()
    {
        AddContent(
            "places/places.ids.yaml",
            """
            type: GenericUniqueId
            assets:
              well: { id: well }
              blank: { id: "" }
            """
        );
        StartServices(new TeleportServiceSettings());
    }

    [Fact]
    public void Points_are_listed_by_sort_order_once_each_with_ties_in_the_order_they_came()
    {
        var updates = Record((OnFastTravelServiceUpdatedPointsMessage _) => 0);
        // The sort orders 2, 1, 2, 0 give points 3, 1, 0, 2: the two with order 2 keep the order
        // in which they were spawned.
        var points = new[] { 2, 1, 2, 0 }.Select(Point).ToArray();
        RunFrames();
        TeleportService.AddFastTravelPoint(points[0]);

        Assert.Equal([points[3], points[1], points[0], points[2]], TeleportService.FastTravelPoints);
        // Four points came, so four updates; adding the first one again neither lists it twice nor
        // publishes anything.
        Assert.Equal(4, updates.Count);
        Assert.Empty(TeleportService.ActivatedFastTravelPoints);
        // Each read returns a new collection, so one kept by a caller does not follow later
        // changes.
        Assert.NotSame(TeleportService.ActivatedFastTravelPoints, TeleportService.ActivatedFastTravelPoints);

        points[1].Activate();
        Assert.Equal([points[1]], TeleportService.ActivatedFastTravelPoints);

        points[2].SceneObject.Destroy();
        RunFrames();
        Assert.Equal([points[3], points[1], points[0]], TeleportService.FastTravelPoints);
        // Only the removal adds a fifth update. Activating a point changes the activated list
        // without publishing this message.
        Assert.Equal(5, updates.Count);
    }

    [Fact]
    public void Selecting_tells_every_time_even_the_same_point_and_a_clearing()
    {
        var selected = Record((OnFastTravelPointSelectedMessage message) => message.FastTravelPoint);
        var point = Point(0);
        TeleportService.SelectFastTravelPoint(point);
        TeleportService.SelectFastTravelPoint(point);
        Assert.Same(point, TeleportService.CurrentSelectedPoint);

        TeleportService.ClearSelectedPoint();
        // Choosing the same point again is published again, and a clearing is published as a null
        // point.
        Assert.Equal([point, point, null], selected);
        Assert.Null(TeleportService.CurrentSelectedPoint);
    }

    [Fact]
    public void Destinations_are_found_by_id_while_they_live_and_the_later_of_two_wins()
    {
        var first = Destination("well");
        var second = Destination("well");
        var blank = Destination("blank");
        RunFrames();
        Assert.Same(second, TeleportService.FindPointById("well"));
        // Ids are compared with regard to case, and an empty id finds nothing, even though a
        // destination with one was spawned.
        Assert.Null(TeleportService.FindPointById("Well"));
        Assert.Null(TeleportService.FindPointById(""));
        Assert.EndsWith(
            $"[TeleportService] Cannot register point on '{blank.SceneObject.Name}': UniqueId is empty or not set.",
            Assert.Single(Logged).Text
        );

        first.SceneObject.Destroy();
        RunFrames();
        // The entry goes by id, so destroying the first holder removes it although the second
        // destination still lives.
        Assert.Null(TeleportService.FindPointById("well"));
    }

    [Fact]
    public void A_destination_sends_arrivals_to_its_exit_point_when_it_has_one()
    {
        var plain = Destination("well");
        var withExit = Spawn(
                """
                components: { TeleportDestination: { uniqueId: places/well, exitPoint: Exit } }
                children: [{ name: Exit, position: [3, 0, 0] }]
                """
            )
            .GetComponent<TeleportDestination>()!;

        // Without an exit point the destination's own transform is where arrivals go.
        Assert.Same(plain.Transform, plain.TeleportPosition);
        Assert.Equal("Exit", withExit.TeleportPosition.SceneObject.Name);
    }

    private TeleportDestination Destination(string id) =>
        Spawn($"components: {{ TeleportDestination: places/{id} }}").GetComponent<TeleportDestination>()!;

    /// <summary>
    /// With alwaysActivated off, a point counts as activated only after Activate, which the empty
    /// list at the start of the test depends on.
    /// </summary>
    private FastTravelPoint Point(int sortOrder) =>
        Spawn($"components: {{ FastTravelPoint: {{ sortOrder: {sortOrder}, alwaysActivated: false }} }}")
            .GetComponent<FastTravelPoint>()!;
}
