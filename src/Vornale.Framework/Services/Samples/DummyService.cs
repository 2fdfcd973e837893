/*
 * Logs a configured message at a limited rate, as a small example of a service. Initialize leads
 * to Preprocess, which starts the interval, and Shutdown leads to Postprocess.
 */
using Vornale.Utils.Logging;

namespace Vornale.Services.Samples;

/// <summary>Shows the shape of a service: settings, a start, a stop and an operation.</summary>
public sealed class DummyService : BaseService<DummyService, DummyServiceSettings>
{
    private float lastTestTime;

    /// <summary>Logs the test message, at most once per test interval.</summary>
    public void RunPeriodicTest()
    {
        // With an interval of 5 and a last test at 10, a call at 14 returns and one at 15 goes on.
        if (Settings is null || Time.Now - lastTestTime < Settings.TestInterval)
            return;

        Report($"{Settings.TestMessage} (Time: {Time.Now:F2}s)");
        lastTestTime = Time.Now;
    }

    protected override void Preprocess()
    {
        if (Settings is null)
        {
            this.LogWarning(
                "[DummyService] Settings not loaded. Please ensure a ServiceSettingsDatabase with "
                    + "DummyServiceSettings is configured."
            );
            // Returning without an exception still lets Initialize mark the service as
            // initialized.
            return;
        }

        Report("Preprocess called - Service initialized successfully!");
        Report($"Settings loaded - Interval: {Settings.TestInterval}s, Message: '{Settings.TestMessage}'");
        // Counting from the start delays the first message by one interval.
        lastTestTime = Time.Now;
    }

    protected override void Postprocess() => Report("Postprocess called - Service shutdown complete!");

    private void Report(string text)
    {
        if (Settings is { EnableDebugLogs: true })
            this.Log($"[DummyService] {text}");
    }
}
