namespace Vornale.Engine.Platform;

/// <summary>What <see cref="Telemetry"/> lacks, if anything.</summary>
public enum DependencyStatus
{
    Available,
    ReportFolderUnavailable,
}

/// <summary>Analytics and crash reporting. Nothing leaves the machine: a crash report is a file in the data folder.</summary>
public static class Telemetry
{
    public static string ReportFolder => Path.Combine(App.DataFolder, "CrashReports");

    public static bool IsAnalyticsCollectionEnabled
    {
        get => PerBoot.Get<State>().CollectsAnalytics;
        set => PerBoot.Get<State>().CollectsAnalytics = value;
    }

    /// <summary>Whether an exception that the game's own code did not catch leaves a crash report.</summary>
    public static bool ReportsUncaughtExceptionsAsFatal
    {
        get => PerBoot.Get<State>().Reporter is not null;
        set
        {
            var state = PerBoot.Get<State>();
            state.Reporter?.Dispose();
            state.Reporter = value ? new CrashReporter(ReportFolder) : null;
        }
    }

    /// <summary>Looks on a worker, and answers on the main loop.</summary>
    public static Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        var folder = ReportFolder;
        return MainLoop.OnWorker(() =>
        {
            try
            {
                Directory.CreateDirectory(folder);
                return DependencyStatus.Available;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return DependencyStatus.ReportFolderUnavailable;
            }
        });
    }

    /// <summary>What has been switched on during this boot.</summary>
    private sealed class State : IDisposable
    {
        public bool CollectsAnalytics { get; set; }
        public CrashReporter? Reporter { get; set; }

        public void Dispose() => Reporter?.Dispose();
    }
}
