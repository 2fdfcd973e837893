/*
 * Drives the save service through restarts, game time, pauses and end-of-frame saves, then checks
 * which files exist and what coins they hold. Most tests call Start for a fresh service, change
 * the record or set a dirty flag, and let frames run. There are two files: the main record and a
 * hot one, each with its own dirty flag. Tests that look at disk right after a timed save switch
 * AsyncWrite off, so the result does not depend on a worker having finished.
 */
using Vornale.SaveSystem;
using Vornale.SaveSystem.Files;
using Vornale.SaveSystem.PersistentValues;
using Vornale.SaveSystem.Samples;
using Vornale.SaveSystem.Strategies;

namespace Vornale.Framework.Tests.SaveSystem;

public sealed class SavesTests : SaveSystemTest
{
    [Theory]
    [InlineData(typeof(JsonSaveStrategy), 100)]
    [InlineData(typeof(BinarySaveStrategy), 100)]
    [InlineData(typeof(PreferencesSaveStrategy), 100)]
    [InlineData(typeof(NoneSaveStrategy), 0)]
    public void A_strategy_keeps_the_record_until_it_is_deleted(Type strategy, int coinsKept)
    {
        // Reboots and builds a new strategy and a new record, so coins seen afterwards can only
        // have come from storage.
        ExampleSaveData Restart()
        {
            Reboot();
            return Start((BaseSaveStrategy)Activator.CreateInstance(strategy)!);
        }

        Restart();
        Spawn<ExampleUsingSaves>().CompleteLevel();
        Assert.Equal(coinsKept, Restart().TotalCoins);

        // The tuple is evaluated left to right, so HasSave is read from the service that the
        // second restart brought up.
        Saves.DeleteAll();
        Assert.Equal((0, false), (Restart().TotalCoins, Saves.HasSave));
    }

    /// <summary>
    /// The countdown starts at the first SetDirty and a second one does not restart it. Here 29
    /// seconds pass, then 40 with time stopped, which do not count, then 1.2 more: 30.2 seconds
    /// after the first change but only 1.2 after the second. The 40 clean seconds at the start show
    /// that idle time is not counted either.
    /// </summary>
    [Fact]
    public void Changes_are_written_one_interval_of_game_time_after_the_first()
    {
        Start(new JsonSaveStrategy { AsyncWrite = false });
        RunSeconds(40f, 0.1f);
        Saves.SetDirty();
        RunSeconds(29f, 0.1f);
        Saves.SetDirty();
        Time.Scale = 0f;
        RunSeconds(40f, 0.1f);
        Assert.False(Saves.HasSave);

        Time.Scale = 1f;
        RunSeconds(1.2f, 0.1f);
        Assert.True(Saves is { HasSave: true, IsDirty: false });
    }

    /// <summary>
    /// With the time scale at 0 the interval can't elapse, so the file can only come from the
    /// end-of-frame request. HasSave is still false right after the call, because the write waits
    /// for the frame to finish.
    /// </summary>
    [Fact]
    public void A_milestone_is_written_at_the_end_of_its_frame_even_while_time_stands_still()
    {
        var record = Start(new JsonSaveStrategy { AsyncWrite = false });
        Time.Scale = 0f;
        record.TotalCoins = 7;
        Saves.SaveAtEndOfFrame();
        Assert.False(Saves.HasSave);

        RunFrames();

        Assert.Equal(7, CoinsIn(MainPath));
        Assert.False(Saves.IsDirty);
    }

    [Fact]
    public void A_milestone_is_whole_in_both_files_at_the_end_of_its_frame_and_the_device_is_waited_for_elsewhere()
    {
        var (workers, disk) = (new HeldWorkers(), new FaultyDisk());
        var record = Start(new JsonSaveStrategy { Workers = workers, Disk = disk });
        Saves.RegisterAndLoadHot(new ExampleSaveData { TotalCoins = 3 });
        record.TotalCoins = 7;
        Saves.SaveAtEndOfFrame();

        RunFrames();
        // Read before Reboot, so the contents must come from the frame itself and not from
        // anything written during shutdown.
        var written = (CoinsIn(MainPath), CoinsIn(HotPath));
        Reboot();

        Assert.Equal((7, 3), written);
        Assert.Equal(new[] { SaveFileNames.JSON_SAVE, SaveFileNames.JSON_HOT_SAVE }.Order(), disk.Flushed.Order());
        // The flush to the device must not run on the thread that runs the game's frames, or a
        // slow disk would stall them.
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, disk.FlushingThreads);
    }

    /// <summary>
    /// The hot record is dirty in both cases, so its file is expected both times; the main file
    /// appears only when the main record is dirty as well.
    /// </summary>
    [Theory]
    [InlineData(false, "SaveGame.hot.json")]
    [InlineData(true, "SaveGame.hot.json SaveGame.json")]
    public void Pausing_writes_what_is_dirty(bool isMainDirty, string files)
    {
        Start();
        Saves.RegisterAndLoadHot(new ExampleSaveData());
        Saves.SetHotDirty();
        if (isMainDirty)
            Saves.SetDirty();

        Host.SetPaused(true);

        Assert.Equal(files.Split(' '), Directory.GetFiles(DataFolder).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// At the save, 31 seconds after the hot change, the main record has been dirty for only 6, too
    /// short for its own interval. Its file is expected all the same, because a hot save takes a
    /// dirty main record along.
    /// </summary>
    [Theory]
    [InlineData(false, "SaveGame.hot.json")]
    [InlineData(true, "SaveGame.hot.json SaveGame.json")]
    public void Positions_are_never_written_ahead_of_the_main_record(bool isMainDirty, string files)
    {
        Start(new JsonSaveStrategy { AsyncWrite = false });
        Saves.RegisterAndLoadHot(new ExampleSaveData());
        Saves.SetHotDirty();
        RunSeconds(25f, 0.1f);
        if (isMainDirty)
            Saves.SetDirty();

        RunSeconds(6f, 0.1f);

        Assert.Equal(files.Split(' '), Directory.GetFiles(DataFolder).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// The binary strategy offers no hot file, so registration returns false and SetHotDirty falls
    /// through to the main flag; otherwise those changes would be lost.
    /// </summary>
    [Fact]
    public void Without_a_hot_file_positions_dirty_the_main_record()
    {
        Start(new BinarySaveStrategy());
        Assert.False(Saves.RegisterAndLoadHot(new ExampleSaveData()));
        Saves.SetHotDirty();
        Assert.True(Saves is { IsDirty: true, IsHotDirty: false });
    }

    [Fact]
    public void A_platform_without_a_strategy_is_reported()
    {
        // The only strategy is listed for Web while the tests run as Linux, so start, load and
        // save each log an error instead of throwing.
        StartServices(new SavesServiceSettings { SaveStrategies = [new(new JsonSaveStrategy(), [PlatformKind.Web])] });
        Saves.RegisterAndLoad(new ExampleSaveData());
        Saves.Save();

        ExpectError("[Saves] No save strategy found for platform: Linux");
        ExpectError("[Saves] No active strategy! Cannot load save data.");
        ExpectError("[Saves] No active strategy! Cannot save.");
    }

    /// <summary>
    /// The first name leads back into a folder below the data folder and the second is a full path.
    /// Both are refused for not being plain names, wherever they would end up.
    /// </summary>
    [Fact]
    public void A_named_file_cannot_leave_the_data_folder()
    {
        var strategy = new JsonSaveStrategy();
        var record = Start(strategy);
        var below = Directory.CreateDirectory(Path.Combine(DataFolder, "below")).FullName;

        Assert.False(strategy.SaveToFile(record, "below/../below/state"));
        Assert.False(strategy.SaveToFile(record, Path.Combine(below, "state")));

        ExpectAnyErrors("is not a plain file name");
        Assert.Empty(Directory.GetFiles(below));
    }

    [Fact]
    public void A_persistent_value_loads_when_bound_and_dirties_the_record_only_when_saved()
    {
        File.WriteAllText(MainPath, WithCoins(12));
        StartServices(SavesThrough(new JsonSaveStrategy()));
        List<int> loads = [];
        // Subscribed before the spawn, since binding loads the value at once. Distinct allows
        // repeated notices of 12 but would expose the default of 3.
        PersistentIntegerBehaviour.OnAnyLoad += (_, value) => loads.Add(value);
        var coins = Spawn(
                "components: { PersistentIntegerBehaviour: { defaultValue: 3 }, ExamplePersistentBehaviourSetup: { coinsBehaviour: . } }"
            )
            .GetComponent<PersistentIntegerBehaviour>()!;
        Assert.Equal([12], loads.Distinct());

        // Setting Value changes only the live value; SaveValue also marks the record dirty, and
        // the reboot then writes 14.
        coins.Value = 13;
        Assert.False(Saves.IsDirty);
        coins.SaveValue(14);
        Reboot();
        Assert.Equal(14, CoinsIn(MainPath));
    }
}
