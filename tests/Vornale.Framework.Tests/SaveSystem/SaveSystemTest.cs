/*
 * Gives save tests a running service with a registered sample record, and reads files back through
 * the JSON code so tests compare coin counts, not text.
 */
using Vornale.SaveSystem;
using Vornale.SaveSystem.Files;
using Vornale.SaveSystem.Samples;
using Vornale.SaveSystem.Strategies;

namespace Vornale.Framework.Tests.SaveSystem;

/// <summary>Runs the save service on the sample record, whose coins tell one state from another.</summary>
public abstract class SaveSystemTest : FrameworkTest
{
    protected static Saves Saves => Saves.Service!;

    protected string MainPath => Path.Combine(DataFolder, SaveFileNames.JSON_SAVE);

    protected string HotPath => Path.Combine(DataFolder, SaveFileNames.JSON_HOT_SAVE);

    protected static string WithCoins(int coins) => $$"""{"totalCoins":{{coins}}}""";

    /// <summary>
    /// Services must be up before the record is registered, because Saves reads the running
    /// service.
    /// </summary>
    protected static ExampleSaveData Start(BaseSaveStrategy? strategy = null)
    {
        StartServices(SavesThrough(strategy ?? new JsonSaveStrategy(), printLogs: true));
        var record = new ExampleSaveData();
        Saves.RegisterAndLoad(record);
        return record;
    }

    protected static int CoinsIn(string path)
    {
        var record = new ExampleSaveData();
        SaveJson.Overwrite(record, File.ReadAllText(path));
        return record.TotalCoins;
    }

    /// <summary>
    /// Loops until Logged holds no matching error, so it relies on ExpectError taking one out; with
    /// none logged it passes.
    /// </summary>
    protected void ExpectAnyErrors(string text)
    {
        while (Logged.Any(entry => entry.Channel == LogChannel.Error && entry.Text.Contains(text)))
            ExpectError(text);
    }
}
