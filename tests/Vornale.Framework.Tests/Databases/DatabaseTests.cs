/*
 * Checks the database of unique ids: lookups by id and by alias through UniqueIdsService, the
 * errors when there is no database or it is not initialized yet, and what the content check says
 * of id files.
 */
using Vornale.UniqueIds;

namespace Vornale.Framework.Tests.Databases;

public sealed class DatabaseTests : FrameworkTest
{
    [Fact]
    public void The_first_element_of_a_key_wins_and_empty_keys_are_left_out()
    {
        GenericUniqueId first = new() { Id = "x" },
            second = new() { Id = "x", Alias = "Twin" };
        var database = new UniqueIdsDatabase
        {
            UniqueIds = [first, new GenericUniqueId { Alias = " " }, second, null!],
        };
        // StartServices is what initializes the database, so a lookup before it gives null and
        // logs an error.
        Assert.Null(database.GetByKey("x"));
        ExpectError("[UniqueIdsDatabase] Database not initialized. Call Initialize() first.");

        StartServices(new UniqueIdsServiceSettings { UniqueIdsDatabase = database });
        var ids = UniqueIdsService.Instance!;

        ExpectWarning("[UniqueIdsDatabase] Duplicate key 'x' found on 'Twin'. Skipping duplicate.");
        Assert.Same(first, ids.GetUniqueIdByString("x"));
        // The second element loses the key "x" to the first, but can still be found by its alias.
        Assert.Same(second, ids.GetUniqueIdByAlias("Twin"));
        Assert.Null(ids.GetUniqueIdByAlias(" "));
        Assert.False(ids.IsUniqueIdRegistered(""));
    }

    [Fact]
    public void The_service_says_so_when_it_has_no_database()
    {
        StartServices(new UniqueIdsServiceSettings());

        Assert.Null(UniqueIdsService.Instance!.GetUniqueIdByString("x"));
        ExpectError("UniqueIdsDatabase reference is missing in settings!");
        ExpectError("[UniqueIdsService] Database is not initialized!");
    }

    [Fact]
    public void The_check_reports_missing_ids_and_duplicates_within_a_family()
    {
        AddContent("story.events.yaml", "assets: { opened: { id: gate } }");
        AddContent(
            "world.ids.yaml",
            """
            type: GenericUniqueId
            assets:
              a: { id: gate }
              b: { id: gate }
              c:
            """
        );

        // The "gate" among the events does not clash with those in world.ids.yaml, as events are
        // another family. Within that file "a" comes first, so only "b" on the fourth line is the
        // duplicate.
        ExpectMistakes("world.ids.yaml:4: duplicate UniqueId id 'gate'", "world.ids.yaml:5: c: ID is missing or empty");
    }
}
