namespace QuendoMobile.Cheats.Profiling;

/// <summary>
/// Where the frame-rate profiler says what it did and found: the platform log, and a file in the data folder that a
/// tester can take away after a session on a device.
/// </summary>
public static class ProfilingLog
{
    public const string Prefix = "[FpsProfilling] ";

    public const string FileName = "FpsProfilling.log";

    /// <summary>Logs one entry, which may run over several lines; the prefix is added.</summary>
    public static void Write(string text) => WriteEntry(Prefix + text);

    /// <summary>Logs one entry that already starts with the prefix, as the reports' headers do.</summary>
    public static void WriteEntry(string entry)
    {
        Log.Info(entry);
        try
        {
            File.AppendAllText(Path.Combine(App.DataFolder, FileName), entry + "\n");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{Prefix}The report could not be added to {FileName}: {failure.Message}");
        }
    }
}
