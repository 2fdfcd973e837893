/*
 * Checks what is left on the disk, in the record and for the player when saving or loading goes
 * wrong. A test prepares files in DataFolder or gives JsonSaveStrategy a FaultyDisk or
 * HeldWorkers, calls Start to load, saves, and then reads the files or starts again. Reboot ends
 * the session and quitting may itself write, so its place among the steps matters. Old and New are
 * coin counts that tell which write a file came from.
 */
using System.Text;
using Vornale.SaveSystem;
using Vornale.SaveSystem.Samples;
using Vornale.SaveSystem.Strategies;

namespace Vornale.Framework.Tests.SaveSystem;

public sealed class SaveFaultTests : SaveSystemTest
{
    private const int Old = 7;
    private const int New = 8;

    /// <summary>
    /// Texts from which nothing can be loaded, whether cut off, not JSON, of the wrong shape or
    /// nested 200 deep. The last two are valid objects, but hold no member that the save knows, and
    /// count as damaged as well.
    /// </summary>
    public static TheoryData<string> DamagedTexts =>
        [
            "",
            " \n ",
            """{"currentLevel":5,"totalCoins":1""",
            "\0\0\0\0",
            "ÿ\u0081garbage",
            "null",
            "[1, 2]",
            """{"currentLevel":5,"musicVolume":NaN}""",
            """{"currentLevel":5,"deep":""" + new string('[', 200),
            "{}",
            """{"level":5}""",
        ];

    /// <summary>Each row damages one value, and what the field then holds.</summary>
    public static TheoryData<string, int, float> DamagedValues =>
        new()
        {
            { """{"currentLevel":5,"totalCoins":"many"}""", 0, 1f },
            { """{"currentLevel":5,"totalCoins":null}""", 0, 1f },
            { """{"currentLevel":5,"totalCoins":{"a":[1]}}""", 0, 1f },
            { """{"currentLevel":5,"totalCoins":99999999999999999999}""", int.MaxValue, 1f },
            { """{"currentLevel":5,"totalCoins":-1e30}""", 0, 1f },
            { """{"currentLevel":5,"totalCoins":-3}""", 0, 1f },
            { """{"currentLevel":5,"totalCoins":2.6}""", 3, 1f },
            { """{"currentLevel":5,"musicVolume":1e999}""", 0, 1f },
            { """{"currentLevel":5,"musicVolume":-0.5}""", 0, 0f },
            { """{"currentLevel":5,"musicVolume":"Infinity"}""", 0, 1f },
            { """{"currentLevel":5,"musicVolume":true}""", 0, 1f },
            { """{"currentLevel":5,"\ud800":1}""", 0, 1f },
        };

    /// <summary>Each row is what an earlier interrupted write may have left behind.</summary>
    [Theory]
    [InlineData("""{"totalCoins":7}""", null)]
    [InlineData("""{"totalCoins":7}""", """{"totalCoins":6}""")]
    [InlineData(null, """{"totalCoins":7}""")]
    [InlineData("  ", """{"totalCoins":7}""")]
    [InlineData("{broken", """{"totalCoins":7}""")]
    public void Wherever_a_write_fails_the_next_start_has_the_old_or_the_new_state(string? main, string? backup)
    {
        List<int> outcomes = [];
        // The number of rounds so far is the number of changes the disk allows, so round one fails
        // at the first change, the next at the second, and so on. The loop ends with the first
        // round in which the save succeeds, which means a failure was tried at each step of a
        // write.
        for (var isWritten = false; !isWritten; Reboot())
        {
            Array.ForEach(Directory.GetFiles(DataFolder), File.Delete);
            if (main is not null)
                File.WriteAllText(MainPath, main);
            if (backup is not null)
                File.WriteAllText(MainPath + ".bak", backup);

            Start(new JsonSaveStrategy { Disk = new FaultyDisk { ChangesLeft = outcomes.Count } }).TotalCoins = New;
            isWritten = Saves.SaveImmediate();
            Reboot();
            outcomes.Add(Start().TotalCoins);
        }

        ExpectAnyErrors("[JsonSaveStrategy] Failed to");
        Assert.True(outcomes.Count >= 3);
        // With outcomes such as Old, Old, New, both states occur and nothing else does. The sorted
        // order shows that once New can be read, a failure at a later step does not bring Old
        // back.
        Assert.Equal([Old, New], outcomes.Distinct());
        Assert.Equal(outcomes.Order(), outcomes);
    }

    [Theory]
    [MemberData(nameof(DamagedTexts))]
    public void A_damaged_file_loads_nothing_and_is_kept(string text)
    {
        var damage = Encoding.Latin1.GetBytes(text);
        File.WriteAllBytes(MainPath, damage);
        // Occupies the first name for a damaged file, so the new one has to go to .2.corrupt and
        // both are kept.
        File.WriteAllText(MainPath + ".corrupt", "an earlier one");

        var record = Start();
        Assert.True(Saves.SaveImmediate());

        ExpectAnyErrors("[JsonSaveStrategy] Failed to");
        Assert.Equal((1, false), (record.CurrentLevel, Saves.HasLoadedSave));
        Assert.Equal(damage, File.ReadAllBytes(MainPath + ".2.corrupt"));
        Assert.Equal("an earlier one", File.ReadAllText(MainPath + ".corrupt"));
    }

    /// <summary>
    /// A number is fitted where that is possible: 99999999999999999999 becomes int.MaxValue, 2.6
    /// becomes 3 and a volume of -0.5 becomes 0. Text, null or an object leaves the default, 0
    /// coins or volume 1. The level of 5 is loaded in each row, which shows that the rest of the
    /// file survives.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedValues))]
    public void A_damaged_value_costs_only_itself_and_is_logged_with_its_path(string text, int coins, float volume)
    {
        File.WriteAllText(MainPath, text);

        var record = Start();

        Assert.Equal(
            (5, coins, volume, true),
            (record.CurrentLevel, record.TotalCoins, record.MusicVolume, Saves.HasLoadedSave)
        );
        Assert.Empty(Directory.GetFiles(DataFolder, "*.corrupt"));
        var member = text.Contains("Coins") ? "totalCoins" : "musicVolume";
        // The row with the lone surrogate damages a name and neither of these values, so it has no
        // entry to look for.
        if (text.Contains(member))
            Assert.Contains(Logged, entry => entry.Text.Contains($"Could not use a value in {MainPath}: {member}"));
    }

    [Fact]
    public void The_file_before_the_last_write_stays_as_the_backup_and_stands_in_for_a_damaged_one()
    {
        var record = Start();
        record.TotalCoins = Old;
        Assert.True(Saves.SaveImmediate());
        // The second save makes the first file the backup, so both hold Old before New is written.
        Assert.True(Saves.SaveImmediate());
        // A backup that an earlier write replaced, left by a process killed before it was deleted.
        File.WriteAllText(MainPath + ".old", WithCoins(Old));
        record.TotalCoins = New;
        Assert.True(Saves.SaveImmediate());
        // Nothing has changed since the last save, so this must not write: another write would
        // push New into the backup.
        Saves.ActiveStrategy!.SaveWhenQuit();
        Assert.Equal((New, Old), (CoinsIn(MainPath), CoinsIn(MainPath + ".bak")));
        Assert.Equal(
            ["SaveGame.json", "SaveGame.json.bak"],
            Directory.GetFiles(DataFolder).Select(Path.GetFileName).Order()
        );

        File.WriteAllText(MainPath, "{broken");
        Reboot();

        Assert.Equal(Old, Start().TotalCoins);
        ExpectError("Failed to load save data");
        Assert.Equal("{broken", File.ReadAllText(MainPath + ".corrupt"));
    }

    [Fact]
    public void A_save_of_a_newer_version_is_kept_aside_untouched_and_never_written_over()
    {
        var newer = """{"saveVersion":2,"totalCoins":8,"pets":["cat"]}""";
        File.WriteAllText(MainPath, newer);
        File.WriteAllText(MainPath + ".bak", newer);

        var record = Start();
        Assert.Equal((0, false), (record.TotalCoins, Saves.HasLoadedSave));
        Assert.True(Saves.SaveImmediate());

        Assert.Equal(newer, File.ReadAllText(MainPath + ".newer"));
        Assert.Equal(newer, File.ReadAllText(MainPath + ".bak.newer"));
        Assert.Equal(0, CoinsIn(MainPath));
    }

    /// <summary>
    /// The last value is what the path in the notice ends with. It names the file that was set
    /// aside, or the backup when the main file is missing, or the main file itself when just a
    /// value was lost, as that file stays in place.
    /// </summary>
    [Theory]
    [InlineData("{broken", null, SaveNoticeKind.SetAside, ".corrupt")]
    [InlineData("{broken", """{"totalCoins":7}""", SaveNoticeKind.RestoredFromBackup, ".corrupt")]
    [InlineData(null, """{"totalCoins":7}""", SaveNoticeKind.MissingRestoredFromBackup, ".bak")]
    [InlineData("""{"totalCoins":"seven"}""", null, SaveNoticeKind.CutDown, "")]
    [InlineData("""{"saveVersion":2}""", null, SaveNoticeKind.Newer, ".newer")]
    [InlineData("""{"saveVersion":2}""", """{"totalCoins":7}""", SaveNoticeKind.NewerRestoredFromBackup, ".newer")]
    public void The_player_hears_once_what_became_of_the_save(
        string? main,
        string? backup,
        SaveNoticeKind kind,
        string kept
    )
    {
        if (main is not null)
            File.WriteAllText(MainPath, main);
        if (backup is not null)
            File.WriteAllText(MainPath + ".bak", backup);

        Start();

        ExpectAnyErrors("Failed to load save data");
        Assert.Equal(new SaveNotice(kind, MainPath + kept), Saves.TakeNotice());
        Assert.Null(Saves.TakeNotice());
    }

    /// <summary>Each row is a way in which the system refuses to write the save.</summary>
    public static TheoryData<string> Refusals =>
        ["a folder where the file should be", "a read-only folder", "a full disk"];

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Saving_that_fails_is_told_once_and_so_is_saving_that_works_again(string refusal)
    {
        Start().TotalCoins = New;
        Saves.RegisterAndLoadHot(new ExampleSaveData());

        using (Refuse(refusal))
        {
            Assert.False(Saves.SaveImmediate());
            Assert.False(Saves.SaveImmediate());
            // File.Exists is false for a folder, so this holds for the row with the folder as
            // well.
            Assert.False(File.Exists(MainPath));
        }
        ExpectAnyErrors("Failed to write");
        Assert.Equal(new SaveNotice(SaveNoticeKind.WriteFailed, MainPath), Saves.TakeNotice());
        Assert.Null(Saves.TakeNotice());

        Assert.True(Saves.SaveImmediate());
        Assert.True(Saves.SaveImmediate());

        Assert.Equal(new SaveNotice(SaveNoticeKind.WritingAgain, MainPath), Saves.TakeNotice());
        Assert.Null(Saves.TakeNotice());
        Assert.Equal(New, CoinsIn(MainPath));
    }

    [Fact]
    public void A_refused_write_of_where_the_player_stands_is_told_as_well()
    {
        Start();
        Saves.RegisterAndLoadHot(new ExampleSaveData());

        using (Refuse("a read-only folder"))
            Saves.SaveHot();
        // The notice names the main file though the hot one was refused. It is taken before the
        // next save, because a recovery would cancel a failure not yet told.
        Assert.Equal(new SaveNotice(SaveNoticeKind.WriteFailed, MainPath), Saves.TakeNotice());
        Saves.SaveHot();

        ExpectAnyErrors("Failed to write");
        Assert.Equal(new SaveNotice(SaveNoticeKind.WritingAgain, MainPath), Saves.TakeNotice());
        Assert.Null(Saves.TakeNotice());
    }

    /// <summary>
    /// Each row is how writes went, "x" for one that the disk refused and "." for one that worked, with "|" where the
    /// card takes what there is to tell; and what the player hears there, "-" for nothing.
    /// </summary>
    [Theory]
    [InlineData("x|.|", "WriteFailed WritingAgain")]
    [InlineData("x|.x.|", "WriteFailed WritingAgain")]
    [InlineData("x|.x|", "WriteFailed -")]
    [InlineData("x.|", "-")]
    public void The_player_hears_how_saving_stands_however_often_it_turns(string writes, string heard)
    {
        Start();
        Saves.RegisterAndLoadHot(new ExampleSaveData());
        List<string> told = [];
        // What counts at a "|" is whether saving stands differently from what was last told. In
        // "x.|" the failure is over before anyone hears of it, and in "x|.x|" a failure was told
        // and still stands, so both end in "-".
        foreach (var step in writes)
        {
            if (step == '|')
                told.Add(Saves.TakeNotice()?.Kind.ToString() ?? "-");
            else
            {
                // Disposed at the end of this block, so a refusal covers one save; a null is
                // simply skipped.
                using var refusal = step == 'x' ? Refuse("a full disk") : null;
                Assert.Equal(step == '.', Saves.SaveImmediate());
            }
        }

        ExpectAnyErrors("Failed to write");
        Assert.Equal(heard, string.Join(' ', told));
        Assert.Null(Saves.TakeNotice());
    }

    [Fact]
    public void An_unreadable_file_is_not_written_over_even_if_it_cannot_be_moved_at_first()
    {
        File.WriteAllText(MainPath, WithCoins(Old));
        // Reading fails and so does moving the file aside, so after Start the unread file is still
        // at MainPath.
        var disk = new FaultyDisk { FailsToRead = true, ChangesLeft = 0 };
        Start(new JsonSaveStrategy { Disk = disk });
        ExpectError("Failed to read");
        ExpectError("Failed to set");

        disk.ChangesLeft = int.MaxValue;
        Assert.True(Saves.SaveImmediate());

        Assert.Equal(Old, CoinsIn(MainPath + ".corrupt"));
    }

    [Fact]
    public void A_file_that_has_gone_blank_never_replaces_the_backup()
    {
        // Two changes let the save begin and then fail part-way. The files are put there after
        // Start, so that loading does not see them.
        Start(new JsonSaveStrategy { Disk = new FaultyDisk { ChangesLeft = 2 } });
        File.WriteAllText(MainPath, "");
        File.WriteAllText(MainPath + ".bak", WithCoins(Old));

        Assert.False(Saves.SaveImmediate());

        Assert.Equal(Old, CoinsIn(MainPath + ".bak"));
        Reboot();
        ExpectAnyErrors("Failed to write");
    }

    [Fact]
    public void A_failed_background_write_is_no_success_and_is_repeated()
    {
        var disk = new FaultyDisk { ChangesLeft = 0 };
        Start(new JsonSaveStrategy { Disk = disk }).TotalCoins = New;
        Saves.Save();
        Saves.ActiveStrategy!.SaveWhenQuit();
        RunFrames();

        ExpectError($"Failed to write {MainPath}");
        Assert.DoesNotContain(Logged, entry => entry.Text.Contains("Saved data"));
        // Still dirty after the failure, which is what makes quitting write again once the disk
        // works.
        Assert.True(Saves.IsDirty);

        disk.ChangesLeft = int.MaxValue;
        Reboot();
        Assert.Equal(New, CoinsIn(MainPath));
    }

    [Fact]
    public void An_older_write_never_replaces_a_newer_one()
    {
        var workers = new HeldWorkers();
        var record = Start(new JsonSaveStrategy { Workers = workers });
        record.TotalCoins = Old;
        Saves.Save();
        record.TotalCoins = New;
        Saves.Save();

        // New is written first and Old comes after it, so the older write has to notice that it is
        // out of date.
        workers.RunNewestFirst();

        Assert.Equal(New, CoinsIn(MainPath));
    }

    [Fact]
    public void A_queued_write_cannot_bring_back_a_deleted_save()
    {
        var workers = new HeldWorkers();
        Start(new JsonSaveStrategy { Workers = workers });
        Saves.RegisterAndLoadHot(new ExampleSaveData());
        Saves.Save();
        Saves.DeleteAll();

        workers.RunNewestFirst();

        Assert.Empty(Directory.GetFiles(DataFolder));
    }

    [Fact]
    public void Quitting_waits_for_a_write_that_has_not_begun()
    {
        var workers = new HeldWorkers();
        Start(new JsonSaveStrategy { Workers = workers }).TotalCoins = New;
        Saves.Save();
        // Reboot blocks until the write is done and nothing else would run it, so a timer does so
        // from another thread.
        using var later = workers.RunSoon();

        Reboot();

        Assert.Equal(New, CoinsIn(MainPath));
    }

    /// <summary>Makes the system refuse to write the save until the result is disposed.</summary>
    private IDisposable Refuse(string refusal)
    {
        string[] drafts = [MainPath + ".tmp", HotPath + ".tmp"];
        // The last arm takes the row with the folder, and a misspelled name would end there too.
        return refusal switch
        {
            "a read-only folder" => new RefusedFiles(RefusedFiles.ReadOnly, drafts),
            "a full disk" => new RefusedFiles(RefusedFiles.FullDisk, drafts),
            _ => new FolderInTheWay(MainPath),
        };
    }

    private sealed class FolderInTheWay : IDisposable
    {
        private readonly string path;

        /// <summary>
        /// Has to come before the first save, since CreateDirectory throws where a file already has
        /// that name.
        /// </summary>
        public FolderInTheWay(string path) => Directory.CreateDirectory(this.path = path);

        public void Dispose() => Directory.Delete(path);
    }
}
