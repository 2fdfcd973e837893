/*
 * Checks crash telemetry and the store review flow by spawning their components and running frames
 * until they are ready or done.
 */
using QuendoMobile.Core.Platform;

namespace QuendoMobile.Tests.Core.Platform;

public sealed class PlatformTests : EngineTest
{
    [Fact]
    public void A_fault_that_repeats_leaves_one_crash_report()
    {
        Spawn<AppTelemetryInitializer>();
        // Telemetry is not ready at once, so the fault is held back until reports can be written.
        RunUntil(() => Telemetry.IsAnalyticsCollectionEnabled);
        Spawn<Faulty>();
        RunFrames(2);

        // Two frames log the fault twice, while only one report file is left.
        ExpectError("The wheel came off");
        ExpectError("The wheel came off");
        Assert.Contains(
            "The wheel came off",
            File.ReadAllText(Assert.Single(Directory.GetFiles(Telemetry.ReportFolder)))
        );
    }

    [Fact]
    public void Telemetry_stays_off_without_its_folder()
    {
        // A file at the folder's path keeps the folder from being created.
        File.WriteAllText(Telemetry.ReportFolder, "in the way");
        Spawn<AppTelemetryInitializer>();
        RunFrames(3);

        ExpectError(nameof(DependencyStatus.ReportFolderUnavailable));
        Assert.False(Telemetry.IsAnalyticsCollectionEnabled || Telemetry.ReportsUncaughtExceptionsAsFatal);
    }

    [Fact]
    public void The_review_flow_runs_to_its_end()
    {
        var review = Spawn<InAppReview>();
        review.RequestReview();
        RunUntil(() => review.ReviewManager.CompletedFlows == 1, timeoutSeconds: 1f);
    }

    private sealed class Faulty : Component
    {
        /// <summary>
        /// A throw does not stop later frames from calling this again.
        /// </summary>
        protected override void EachFrame() => throw new InvalidOperationException("The wheel came off");
    }
}
