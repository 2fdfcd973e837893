/*
 * Runs once when the component is created: it awaits the dependency check and turns analytics and
 * fatal crash reports on only if the result is Available.
 */
using Vornale.Utils.Logging;

namespace QuendoMobile.Core.Platform;

/// <summary>Switches analytics and crash reports on, once the platform has what they need.</summary>
public sealed class AppTelemetryInitializer : Component
{
    protected override void WhenCreated() => InitializeAsync().Forget(this);

    private static async Task InitializeAsync()
    {
        var status = await Telemetry.CheckAndFixDependenciesAsync();
        // Any other status is logged and ends the method, so neither switch below is touched.
        if (status != DependencyStatus.Available)
        {
            VorDebug.LogError($"[AppTelemetryInitializer] Failed to resolve the telemetry dependencies: {status}");
            return;
        }

        Telemetry.IsAnalyticsCollectionEnabled = true;
        Telemetry.ReportsUncaughtExceptionsAsFatal = true;
        VorDebug.Log("[AppTelemetryInitializer] Analytics and crash reporting initialized.");
    }
}
