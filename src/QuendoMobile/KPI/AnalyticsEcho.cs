using QuendoMobile.Core;
using Vornale.KPI;

namespace QuendoMobile.KPI;

/// <summary>
/// Switches the echo of the analytics outlets on its scene object: with developer tools, or when content asks, each event
/// is a line on the log and a row of the report file; otherwise the events go to the analytics service alone.
/// </summary>
[StartOrder(StartOrders.AnalyticsEcho)]
public sealed class AnalyticsEcho : Component
{
    [Authored]
    private bool echo;

    public bool IsOn => echo || App.DeveloperTools;

    protected override void WhenStarted()
    {
        KPIManager.PrintLogs = IsOn;
        foreach (var outlet in GetComponents<Integration>())
            (outlet.PrintLogs, outlet.IsPrintReport) = (IsOn, IsOn);
    }
}
