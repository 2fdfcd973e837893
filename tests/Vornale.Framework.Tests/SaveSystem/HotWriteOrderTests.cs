/*
 * Checks that a hot write waiting on a worker cannot undo or lose what happens after it was
 * queued. The constructor gives the strategy a HeldWorkers and a FaultyDisk, lets the autosave
 * queue a write with the old coins, and leaves it held. A test then saves, pauses, quits or
 * discards, releases the write and looks at the files.
 */
using Vornale.SaveSystem.Samples;
using Vornale.SaveSystem.Strategies;

namespace Vornale.Framework.Tests.SaveSystem;

/// <summary>A timed write of the hot file runs on a worker. Each test begins with one that is being held back.</summary>
public sealed class HotWriteOrderTests : SaveSystemTest
{
    private const int Old = 7;
    private const int New = 8;

    private readonly HeldWorkers workers = new();
    private readonly FaultyDisk disk = new();
    private readonly ExampleSaveData hot = new() { TotalCoins = Old };

    public HotWriteOrderTests()
    {
        Start(new JsonSaveStrategy { Workers = workers, Disk = disk });
        Saves.RegisterAndLoadHot(hot);
        Saves.SetHotDirty();
        RunSeconds(Saves.Settings!.TimeBetweenAutoSaves + 1f);
        // The flag is cleared when the write is queued, not when it lands, so a clean state with
        // no file proves that it is held.
        Assert.False(Saves.IsHotDirty || File.Exists(HotPath));
    }

    [Fact]
    public void An_explicit_write_is_on_the_disk_at_once_and_stays_there()
    {
        hot.TotalCoins = New;
        Saves.SaveHot();
        var atOnce = CoinsIn(HotPath);
        workers.RunNewestFirst();

        Assert.Equal((New, New), (atOnce, CoinsIn(HotPath)));
    }

    [Theory]
    [InlineData(false, Old)]
    [InlineData(false, New)]
    [InlineData(true, Old)]
    [InlineData(true, New)]
    public void Pausing_and_quitting_leave_the_latest_state_on_the_disk(bool quits, int latest)
    {
        hot.TotalCoins = latest;
        if (latest != Old)
            Saves.SetHotDirty();
        // Pausing and quitting block this thread until the held write is done, so a timer has to
        // release it.
        using var later = workers.RunSoon();

        if (quits)
            Reboot();
        else
            Host.SetPaused(true);

        Assert.Equal(latest, CoinsIn(HotPath));
    }

    [Fact]
    public void It_cannot_bring_back_a_discarded_file()
    {
        Saves.DiscardHotSave();
        workers.RunNewestFirst();

        Assert.Empty(Directory.GetFiles(DataFolder));
    }

    [Fact]
    public void If_it_fails_quitting_repeats_it()
    {
        disk.ChangesLeft = 0;
        workers.RunNewestFirst();
        // The disk works again from here, so quitting can repeat the write that has just failed.
        disk.ChangesLeft = int.MaxValue;
        Reboot();

        ExpectError($"Failed to write {HotPath}");
        Assert.Equal(Old, CoinsIn(HotPath));
    }
}
