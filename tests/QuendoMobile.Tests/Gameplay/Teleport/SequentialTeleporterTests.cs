/*
 * Fires a teleporter that visits a list of stops in turn, and checks the order, the delay between
 * firings, the saved index and a stop that is not loaded. Saves must be started before Tour spawns
 * the teleporter, because its saver restores the index from them. Tour returns the teleporter with
 * its stops in list order, so a recorded destination can be turned back into a stop number.
 */
using QuendoMobile.Gameplay.Teleport;

namespace QuendoMobile.Tests.Gameplay.Teleport;

public sealed class SequentialTeleporterTests : SavingTest
{
    public SequentialTeleporterTests()
    {
        AddContent(
            "places/places.ids.yaml",
            "type: GenericUniqueId\nassets: { A: { id: a }, B: { id: b }, C: { id: c } }"
        );
        AddContent("saves/tours.ids.yaml", "type: SaveUniqueId\nassets: { tour: { } }");
    }

    /// <summary>
    /// The last column lists the trips that raised OnTeleportedToFirstPoint, and it fits an index
    /// of 1 after the trip. Loop over three stops leaves 1, 2, 0, 1, hence "1 4"; Clamp over two
    /// leaves 1 each time, hence "1 2 3 4"; a single stop never gets past 0, hence nothing.
    /// </summary>
    [Theory]
    [InlineData("Loop", 3, "0 1 2 0", "1 4")]
    [InlineData("Clamp", 3, "0 1 2 2", "1")]
    [InlineData("Clamp", 2, "0 1 1 1", "1 2 3 4")]
    [InlineData("Loop", 1, "0 0 0 0", "")]
    public void Each_firing_goes_to_the_next_stop_and_tells_when_it_left_the_first(
        string mode,
        int stops,
        string expectedStops,
        string expectedFirstPointTrips
    )
    {
        StartWithSaves(new TeleportServiceSettings());
        var (teleporter, places) = Tour(mode, stops);
        var sent = Record((OnTeleportRequestedMessage message) => Array.IndexOf(places, message.Destination));
        var firsts = new List<int>();
        // Noting the number of requests so far gives the trip's number, since the request goes out
        // before this event.
        teleporter.OnTeleportedToFirstPoint += () => firsts.Add(sent.Count);
        RunFrames();

        for (var trip = 0; trip < 4; trip++)
        {
            teleporter.ExecuteTeleport();
            // Must outlast the teleporter's delay, or the next firing would be ignored; the test
            // below shows that 0.5 seconds is too short and 0.7 is enough.
            RunSeconds(0.7f);
        }

        Assert.Equal(expectedStops, string.Join(' ', sent));
        Assert.Equal(expectedFirstPointTrips, string.Join(' ', firsts));
    }

    [Fact]
    public void A_second_firing_within_the_delay_is_ignored_and_the_place_reached_is_saved()
    {
        var data = StartWithSaves(new TeleportServiceSettings());
        var (teleporter, _) = Tour("Loop", 3);
        var sent = Record((OnTeleportRequestedMessage message) => message.Destination);
        RunFrames();

        teleporter.ExecuteTeleport();
        RunSeconds(0.5f);
        teleporter.ExecuteTeleport();
        Assert.Single(sent);
        RunSeconds(0.2f);
        teleporter.ExecuteTeleport();
        Assert.Equal(2, sent.Count);
        // Two trips went to stops 0 and 1, so the saved 2 is the stop that comes next and not the
        // one last visited.
        Assert.Equal([("saves/tour", 2)], data.SequentialTeleportersData.Select(e => (e.TeleporterId, e.CurrentIndex)));

        Reboot();
        StartWithSaves(new TeleportServiceSettings());
        // The teleporter is a new one after the reboot, so the 2 can only come from the save.
        Assert.Equal(2, Tour("Loop", 3).Teleporter.CurrentIndex);
    }

    [Theory]
    [InlineData(7, 2)]
    [InlineData(-3, 0)]
    public void A_saved_index_outside_the_list_is_brought_into_it(int saved, int restored)
    {
        var data = StartWithSaves(new TeleportServiceSettings());
        // The entry has to be there before Tour spawns the saver. In a list of three stops, 7
        // becomes the last index, 2, and -3 becomes 0, each with a warning that names both values.
        data.SequentialTeleportersData.Add(new("saves/tour", saved));
        Assert.Equal(restored, Tour("Loop", 3).Teleporter.CurrentIndex);
        Assert.Contains(
            Logged,
            entry =>
                entry.Channel == LogChannel.Warning
                && entry.Text.EndsWith($" SequentialTeleportersData[0].CurrentIndex: {saved} became {restored}")
        );
    }

    [Fact]
    public void A_stop_named_by_id_that_is_not_loaded_is_tried_again_on_the_next_firing()
    {
        StartWithSaves(new TeleportServiceSettings());
        var teleporter = Spawn(
                """
                name: Ferry
                components:
                  SequentialTeleporter: { useDirectReferences: false, destinationIds: [places/A, places/B] }
                """
            )
            .RequireComponent<SequentialTeleporter>();
        var sent = Record((OnTeleportRequestedMessage message) => message.Destination);
        RunFrames();

        teleporter.ExecuteTeleport();
        // The id exists as an asset, but no spawned destination carries it yet, so the lookup
        // fails when the teleporter fires.
        ExpectWarning("No point registered for destination ID 'a' on Ferry. Is the destination scene loaded?");
        Assert.Empty(sent);

        var a = Spawn("components: { TeleportDestination: places/A }").RequireComponent<TeleportDestination>();
        RunFrames();
        // No wait is needed here: the failed firing neither started the delay nor moved on. The
        // request therefore goes to the first stop, and only then does the index become 1.
        teleporter.ExecuteTeleport();
        Assert.Equal([a], sent);
        Assert.Equal(1, teleporter.CurrentIndex);
    }

    private (SequentialTeleporter Teleporter, ITeleportDestination[] Places) Tour(string mode, int stops)
    {
        var names = new[] { "A", "B", "C" }.Take(stops).ToArray();
        // One letter serves as the child's name, by which destinationPoints finds it, and as the
        // key of its id asset.
        var children = names.Select(name =>
            $"{{ name: {name}, components: {{ TeleportDestination: places/{name} }} }}"
        );
        var tour = Spawn(
            $$"""
            components:
              SequentialTeleporter: { loopMode: {{mode}}, destinationPoints: [{{string.Join(", ", names)}}] }
              QuendoSaveSequentialTeleporter: { saveUniqueId: saves/tour, sequentialTeleporter: . }
            children: [{{string.Join(", ", children)}}]
            """
        );
        // Lets the saver restore the index and the destinations register before a test reads or
        // fires anything.
        RunFrames();
        var places = names.Select(name =>
            (ITeleportDestination)tour.Transform.Find(name)!.RequireComponent<TeleportDestination>()
        );
        return (tour.RequireComponent<SequentialTeleporter>(), [.. places]);
    }
}
