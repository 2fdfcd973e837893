/*
 * Checks the save files themselves: what is written, what is read back, and what happens to
 * damaged or mismatched data. Most tests put text in the main file, the hot file or both, call
 * StartWithSaves to load it, and look at the record, the log and the notices for the player.
 * Reboot ends the game and writes the save. The hot file repeats the positions from the main one,
 * and a shared SaveMark tells whether the two belong together.
 */
using System.Buffers;
using System.Text;
using System.Text.Json.Nodes;
using QuendoMobile.Core.Saving;
using QuendoMobile.Core.Saving.Entries;
using Vornale.InventorySystem.Items;
using Vornale.SaveSystem;
using Vornale.SaveSystem.Strategies;

namespace QuendoMobile.Tests.Core.Saving;

public sealed class SaveFormatTests : SavingTest
{
    /// <summary>
    /// The value 0.1 has no exact binary form, so a float widened to a double on its way to the
    /// file would show up as extra digits.
    /// </summary>
    private const string Place = """
        "Position":{"x":1.5,"y":0.1,"z":-3},"Rotation":{"x":0,"y":1,"z":0,"w":0}
        """;

    // Players have files like this one: a change that fails here loses their progress.
    private const string EveryMember = $$$"""
        {"SaveVersion":3,
        "InventoriesData":[{"InventoryId":"a","Items":[{"ItemId":"wood","Amount":9999}]}],
        "TasksData":[{"TaskId":"a","IsTaskFinished":true,"IsAvailable":false}],
        "FogsData":[{"FogId":"a","IsActivated":false}],
        "UnlockersData":[{"UnlockerId":"a","IsUnlocked":true}],
        "RecipesData":[{"RecipeId":"a","UnlockedRecipeIds":["b"],"RecipeLevelIds":["c"],"RecipeLevelValues":[1],"TimesProcessedIds":["d"],"TimesProcessedValues":[2]}],
        "FollowedMissionStoryId":"story",
        "CurrentAreaId":"area",
        "MissionStoriesData":[{"StoryId":"a","CurrentMissionIndex":1,"IsCompleted":true,"WasStarted":true,"MissionProgress":[{"MissionId":"b","Progress":2,"IsCompleted":true}]}],
        "HarvestablesData":[{"HarvestableId":"a","IsDepleted":true,"RespawnTimeRemaining":2.5}],
        "PlayedDialoguesData":[{"DialogueId":"a","HasBeenPlayed":true}],
        "FollowersData":[{"FollowerId":"a",{{{Place}}},"IsFollowing":true}],
        "TransformsData":[{"TransformId":"a",{{{Place}}}}],
        "ChickensData":[{"ChickenId":"a","TotalChickenCount":1,"UnlockedNestIndices":[0]}],
        "SheepData":[{"SheepId":"a","TotalSheepCount":1,"UnlockedPenIndices":[0]}],
        "CowsData":[{"CowId":"a","TotalCowCount":1,"UnlockedPenIndices":[0]}],
        "PuddlesData":[{"PuddleId":"a","IsDestroyed":true,"RespawnInitialTime":"b"}],
        "BoatsData":[{"BoatId":"a",{{{Place}}},"FishingUpgradeLevel":1,"IsPlayerOnBoat":true,"IsFollowerOnBoat":true,"IsPuddleSuckerUnlocked":true}],
        "FastTravelPointsData":[{"FastTravelPointId":"a","IsActivated":true}],
        "SequentialTeleportersData":[{"TeleporterId":"a","CurrentIndex":1}],
        "CutscenesData":[{"CutsceneId":"a","HasBeenPlayed":true,"IsDue":false}],
        "NpcInteractionsData":[{"NpcId":"a","HasInteractedWithPlayer":true}],
        "RegionInfoMysticUnlocksData":[{"MysticUnlockerId":"a","IsUnlocked":true}],
        "ActivatorsData":[{"ActivatorId":"a","IsActivated":false}],
        "OpenersData":[{"OpenerId":"a","IsDue":true}],
        "SelectorsData":[{"SelectorId":"a","SelectedIndex":1}],
        "MedallionCardsData":[{"MedallionCardId":"a","FigSeedCollected":true,"FigSproutPlanted":true}],
        "KpisData":[{"Key":"a","Value":1}],
        "SettingsSaveData":{"IsVibrationEnabled":false,"MusicVolume":0.5,"SFXVolume":0.25,"QualityLevel":2,"TargetFramerate":30,"CurrentLanguageIndex":1,"IsHudElementsOnRight":true},
        "SaveMark":41}
        """;

    /// <summary>
    /// Both paths lie in the test's data folder, and the files kept aside take the full name plus
    /// an ending such as .bak, .stale or .corrupt.
    /// </summary>
    private string MainPath => Path.Combine(DataFolder, "SaveGame.json");
    private string HotPath => Path.Combine(DataFolder, "SaveGame.hot.json");

    /// <summary>
    /// The comparison is on text, so the order of members and the spelling of numbers count too. A
    /// new member in the record has to be added to EveryMember.
    /// </summary>
    [Fact]
    public void Every_member_is_written_back_as_it_was_read()
    {
        File.WriteAllText(MainPath, EveryMember);
        Assert.True(StartWithSaves().IsValid());
        Reboot();

        // Each write has a mark of its own.
        Assert.Equal(
            EveryMember.ReplaceLineEndings("").Replace("41}", "42}"),
            JsonNode.Parse(File.ReadAllText(MainPath))!.ToJsonString()
        );
        // Besides the version and the mark, the hot file holds only the three lists that carry
        // positions.
        Assert.Equal(
            ["SaveVersion", "TransformsData", "FollowersData", "BoatsData", "SaveMark"],
            JsonNode.Parse(File.ReadAllText(HotPath))!.AsObject().Select(member => member.Key)
        );
    }

    [Fact]
    public void The_file_holds_the_text_of_the_record_byte_for_byte()
    {
        // The area name mixes letters outside ASCII, a surrogate pair written as escapes, and
        // escaped quotes, which are the places where two ways of encoding could differ.
        File.WriteAllText(MainPath, EveryMember.Replace("\"area\"", "\"Pão-de-ló ☕ \\ud83d\\udc11 \\\"ditto\\\"\""));
        var record = StartWithSaves();
        Assert.True(Saves.SaveImmediate());

        var pretty = ((JsonSaveStrategy)Saves.ActiveStrategy!).PrettyPrint;
        // GetBytes adds no byte order mark, so the file must not begin with one either.
        Assert.Equal(Encoding.UTF8.GetBytes(SaveJson.Serialize(record, pretty)), File.ReadAllBytes(MainPath));
        // The string and the buffer versions of Serialize must agree in both layouts.
        foreach (var prettyPrint in new[] { true, false })
        {
            var text = new ArrayBufferWriter<byte>();
            SaveJson.Serialize(record, prettyPrint, text);
            Assert.Equal(Encoding.UTF8.GetBytes(SaveJson.Serialize(record, prettyPrint)), text.WrittenSpan.ToArray());
        }
    }

    /// <summary>
    /// A null or missing member takes its default, such as an empty text, an empty list, true for
    /// IsActivated or 1 for MusicVolume. The unknown Retired is passed over, a null entry in a list
    /// is dropped, and version 1 is raised to 3.
    /// </summary>
    [Fact]
    public void Missing_unknown_and_null_members_cost_nothing_else()
    {
        File.WriteAllText(
            MainPath,
            """
            {"SaveVersion":1,"Retired":[1],"CurrentAreaId":null,"SheepData":null,"SettingsSaveData":{"QualityLevel":2},
             "FogsData":[null,{"FogId":"mist"}],"InventoriesData":[{"InventoryId":null,"Items":null}]}
            """
        );

        var record = StartWithSaves();

        Assert.Equal((3, ""), (record.Version, record.CurrentAreaId));
        Assert.Empty(record.SheepData);
        Assert.True(record.FogsData is [{ FogId: "mist", IsActivated: true }]);
        Assert.True(record.InventoriesData is [{ InventoryId: "", Items: [] }]);
        Assert.True(record.SettingsSaveData is { QualityLevel: 2, MusicVolume: 1f });
    }

    /// <summary>
    /// Each row is a null where the game always writes a list, beside values that must load as they stand, the note
    /// that names it, and the list.
    /// </summary>
    public static TheoryData<string, string, Func<QuendoSaveData, IEnumerable<object>>> NullLists =>
        new()
        {
            {
                """{"SaveVersion":3,"CurrentAreaId":"area","UnlockersData":null,"FogsData":[{"FogId":"mist"}]}""",
                "UnlockersData: left out null",
                record => record.UnlockersData
            },
            {
                """{"SaveVersion":3,"CurrentAreaId":"area","InventoriesData":[{"InventoryId":"a","Items":null}],"FogsData":[{"FogId":"mist"}]}""",
                "InventoriesData[0].Items: left out null",
                record => record.InventoriesData.Single(inventory => inventory.InventoryId == "a").Items
            },
        };

    [Theory]
    [MemberData(nameof(NullLists))]
    public void A_null_list_is_noted_and_the_player_told(
        string text,
        string note,
        Func<QuendoSaveData, IEnumerable<object>> list
    )
    {
        File.WriteAllText(MainPath, text);

        var record = StartWithSaves();

        Assert.Empty(list(record));
        // The values beside the null must load untouched, so that one bad member does not cost the
        // rest.
        Assert.True(record is { CurrentAreaId: "area", FogsData: [{ FogId: "mist" }] });
        // The note gives the file and the path inside it, down to the index of the entry.
        Assert.Contains(Logged, entry => entry.Text.EndsWith($"{MainPath}: {note}"));
        Assert.Equal(SaveNoticeKind.CutDown, Saves.TakeNotice()?.Kind);
    }

    /// <summary>
    /// 1e30 does not fit in a long, so it has to be limited before it is converted. The 9999 in
    /// EveryMember passes unchanged, while -5 becomes 0.
    /// </summary>
    [Theory]
    [InlineData("1e30", Item.MostInSlot)]
    [InlineData("10000", Item.MostInSlot)]
    [InlineData("-5", 0)]
    public void An_absurd_amount_becomes_the_nearest_that_a_slot_can_hold(string amount, long kept)
    {
        File.WriteAllText(
            MainPath,
            $$"""{"InventoriesData":[{"InventoryId":"a","Items":[{"ItemId":"wood","Amount":{{amount}}}]}]}"""
        );

        var slot = Assert.Single(Assert.Single(StartWithSaves().InventoriesData).Items);
        Assert.Equal(("wood", kept), (slot.ItemId, slot.Amount));
    }

    /// <summary>
    /// JSON has no number for NaN or infinity, and the standard writer throws on them, which would
    /// stop the whole save. They come back as 0, and the good Y of 2 is kept.
    /// </summary>
    [Fact]
    public void A_stray_value_does_not_stop_a_save()
    {
        StartWithSaves().BoatsData.Add(new BoatSaveData { Position = new(float.NaN, 2f, float.PositiveInfinity) });
        Assert.True(Saves.SaveImmediate());
        Reboot();

        Assert.True(StartWithSaves().BoatsData is [{ BoatId: "", Position: { X: 0f, Y: 2f, Z: 0f } }]);
    }

    /// <summary>Positions from a later game than the progress would leave the player beyond gates that are closed.</summary>
    [Theory]
    [InlineData(null, """{"SaveMark":41}""", false)]
    [InlineData("{broken", """{"SaveMark":41}""", false)]
    [InlineData("""{"SaveMark":40}""", """{"SaveMark":41}""", false)]
    [InlineData("""{"SaveVersion":3}""", """{"SaveMark":41}""", false)]
    [InlineData("""{"SaveMark":41}""", """{"SaveVersion":3}""", false)]
    [InlineData("""{"SaveMark":41}""", """{"SaveMark":41}""", true)]
    [InlineData("""{"SaveVersion":3}""", """{"SaveVersion":3}""", true)]
    public void The_hot_file_counts_only_with_the_main_file_it_was_written_with(string? main, string hot, bool counts)
    {
        if (main is not null)
            File.WriteAllText(MainPath, main);
        // Each hot text has a single opening brace, so this puts the list in as its first member.
        var hotText = hot.Replace("{", """{"TransformsData":[{"TransformId":"hot"}],""");
        File.WriteAllText(HotPath, hotText);

        var record = StartWithSaves();
        if (main == "{broken")
            ExpectError("Failed to load save data");
        // This writes a new hot file, which must not destroy the one that was refused.
        Saves.ActiveStrategy!.SaveWhenQuit();

        // The marks must be equal, and two files without a mark count as equal too. A mark on one
        // side only does not match.
        Assert.Equal(counts ? ["hot"] : [], record.TransformsData.Select(entry => entry.TransformId));
        // A refused hot file is kept unchanged under .stale, and no such file appears when it was
        // used.
        Assert.Equal(
            counts ? null : hotText,
            File.Exists(HotPath + ".stale") ? File.ReadAllText(HotPath + ".stale") : null
        );
        // The new hot file carries the mark of the record, so the pair will match at the next
        // start.
        Assert.Equal(record.SaveMark, JsonNode.Parse(File.ReadAllText(HotPath))!["SaveMark"]!.GetValue<long>());
        List<SaveNotice> told = [];
        // Other notices may be waiting, for instance about a broken main file, so the queue is
        // emptied before looking for this one.
        while (Saves.TakeNotice() is { } notice)
            told.Add(notice);
        Assert.Equal(!counts, told.Contains(new(SaveNoticeKind.PositionsSetAside, HotPath + ".stale")));
    }

    /// <summary>A hot file that is not a record costs the player where they stood, and is told of, with where it is kept.</summary>
    [Theory]
    [InlineData("{broken", null, "")]
    [InlineData("[1,2]", null, "")]
    [InlineData("\"here\"", """{"TransformsData":[{"TransformId":"earlier"}],"SaveMark":41}""", "earlier")]
    [InlineData("\"here\"", """{"TransformsData":[{"TransformId":"earlier"}],"SaveMark":40}""", "")]
    public void A_damaged_hot_file_is_kept_aside_and_told_of(string hot, string? backup, string standing)
    {
        File.WriteAllText(MainPath, """{"CurrentAreaId":"area","SaveMark":41}""");
        File.WriteAllText(HotPath, hot);
        // The backup must pass the same test as the hot file: with mark 41 its positions are used,
        // and with 40 they are left out.
        if (backup is not null)
            File.WriteAllText(HotPath + ".bak", backup);

        var record = StartWithSaves();
        ExpectError("Failed to load hot save data");

        Assert.Equal("area", record.CurrentAreaId);
        Assert.Equal(standing, string.Concat(record.TransformsData.Select(entry => entry.TransformId)));
        // The damaged text is kept as it was. Valid JSON that is not an object, such as a list or
        // a string, counts as damaged too.
        Assert.Equal(hot, File.ReadAllText(HotPath + ".corrupt"));
        Assert.Equal(new SaveNotice(SaveNoticeKind.PositionsDamaged, HotPath + ".corrupt"), Saves.TakeNotice());
        // There is one notice only, even when the backup has made good the loss.
        Assert.Null(Saves.TakeNotice());
    }

    [Fact]
    public void The_hot_file_wins_and_shares_its_lists_again_after_a_deletion()
    {
        File.WriteAllText(MainPath, EveryMember);
        File.WriteAllText(HotPath, """{"TransformsData":[{"TransformId":"hot"}],"SaveMark":41}""");
        var record = StartWithSaves();
        // The main file has a transform named a, and the hot list replaces it instead of being
        // joined to it.
        Assert.Equal("hot", Assert.Single(record.TransformsData).TransformId);

        Saves.DeleteAll();
        // The record stays in use after the deletion. If the hot file went on writing lists from
        // before it, the dog would be missing there.
        record.FollowersData.Add(new() { FollowerId = "dog" });
        Saves.SetDirty();
        Reboot();
        Assert.Contains("dog", File.ReadAllText(HotPath));

        // The empty lists show that nothing deleted came back from either file.
        Assert.True(StartWithSaves() is { FollowersData: [{ FollowerId: "dog" }], TransformsData: [], FogsData: [] });
    }
}
