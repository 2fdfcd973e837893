namespace Vornale.Engine.Platform;

/// <summary>
/// The analytics service as the game speaks to it. Events stay on this machine: they are kept in memory for the boot,
/// where the game's own echo and the tests can read them, and nothing is sent anywhere.
/// </summary>
public static class AnalyticsSdk
{
    private static State Current => PerBoot.Get<State>();

    public static bool IsInitialized => Current.IsInitialized;

    /// <summary>Whether the service reports the revenue of ad impressions by itself. No ads are shown here.</summary>
    public static bool ReportsAdImpressionRevenue => Current.ReportsAdImpressionRevenue;

    /// <summary>Every event of this boot, oldest first.</summary>
    public static IReadOnlyList<AnalyticsEvent> Events => Current.Events;

    public static void Initialize() => Current.IsInitialized = true;

    public static void SubscribeAdImpressionRevenue() => Current.ReportsAdImpressionRevenue = true;

    public static void NewDesignEvent(string eventId) => Current.Events.Add(new(AnalyticsEventKind.Design, [eventId]));

    /// <summary>A progression event of one level, or of a level and the part of it named second.</summary>
    public static void NewProgressionEvent(int status, params string[] levels) =>
        Current.Events.Add(new(AnalyticsEventKind.Progression, levels, status));

    public static void NewAdEvent(int action, int adType, string sdkName, string placement) =>
        Current.Events.Add(new(AnalyticsEventKind.Ad, [sdkName, placement], action, adType));

    /// <summary>What has been recorded during this boot.</summary>
    private sealed class State
    {
        public bool IsInitialized { get; set; }
        public bool ReportsAdImpressionRevenue { get; set; }
        public List<AnalyticsEvent> Events { get; } = [];
    }
}
