/*
 * Turns exceptions from two sources, log entries that carry one and the process-wide unhandled
 * exception event, into text files in one folder. Both handlers feed Report, which takes a lock,
 * drops repeats and trims old files. Listening starts in the constructor and lasts until Dispose.
 */
namespace Vornale.Engine.Platform;

/// <summary>Writes a file for each exception that reaches the engine or ends the process.</summary>
internal sealed class CrashReporter : IDisposable
{
    private const int ReportsKept = 20;

    private readonly string folder;
    private readonly string heading = $"Version {App.Version}\n{App.Device}";

    // A faulty frame step throws sixty times a second, and deserves one report.
    private readonly HashSet<(Type, string?)> reported = [];

    public CrashReporter(string folder)
    {
        this.folder = folder;
        Log.Written += OnLogWritten;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
    }

    public void Dispose()
    {
        Log.Written -= OnLogWritten;
        // This event outlives a boot, so a reporter left subscribed would stay in memory and write
        // alongside its successor.
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
    }

    private void OnLogWritten(LogEntry entry) => Report(entry.Exception, entry.Subject);

    private void OnUnhandledException(object sender, UnhandledExceptionEventArgs crash) =>
        Report(crash.ExceptionObject as Exception, subject: null);

    private void Report(Exception? error, string? subject)
    {
        lock (reported)
        {
            // Entries without an exception stop here, including the warning below, which comes
            // back through OnLogWritten on this same thread and re-enters the lock.
            if (error is null || !reported.Add((error.GetType(), error.StackTrace)))
                return;

            try
            {
                var name = $"crash-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}-{reported.Count}.txt";
                File.WriteAllText(Path.Combine(folder, name), $"{heading}\nFatal: {subject}\n\n{error}\n");
                // Names start with the UTC time, so name order is age order and the newest 20
                // stay.
                foreach (var old in Directory.GetFiles(folder, "crash-*.txt").Order().SkipLast(ReportsKept))
                    File.Delete(old);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"A crash report could not be written: {failure.Message}");
            }
        }
    }
}
