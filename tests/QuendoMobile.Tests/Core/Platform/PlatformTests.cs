using QuendoMobile.Core.Platform;

namespace QuendoMobile.Tests.Core.Platform;

public sealed class PlatformTests : EngineTest
{
    [Fact]
    public void AFaultThatRepeatsLeavesOneCrashReport()
    {
        Spawn<AppTelemetryInitializer>();
        RunUntil(() => Telemetry.IsAnalyticsCollectionEnabled);
        Spawn<Faulty>();
        RunFrames(2);

        ExpectError("The wheel came off");
        ExpectError("The wheel came off");
        Assert.Contains(
            "The wheel came off",
            File.ReadAllText(Assert.Single(Directory.GetFiles(Telemetry.ReportFolder)))
        );
    }

    [Fact]
    public void TelemetryStaysOffWithoutItsFolder()
    {
        File.WriteAllText(Telemetry.ReportFolder, "in the way");
        Spawn<AppTelemetryInitializer>();
        RunFrames(3);

        ExpectError(nameof(DependencyStatus.ReportFolderUnavailable));
        Assert.False(Telemetry.IsAnalyticsCollectionEnabled || Telemetry.ReportsUncaughtExceptionsAsFatal);
    }

    [Fact]
    public void TheReviewFlowRunsToItsEnd()
    {
        var review = Spawn<InAppReview>();
        review.RequestReview();
        RunUntil(() => review.ReviewManager.CompletedFlows == 1, timeoutSeconds: 1f);
    }

    private sealed class Faulty : Component
    {
        protected override void EachFrame() => throw new InvalidOperationException("The wheel came off");
    }
}
