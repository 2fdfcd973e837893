namespace Vornale.Engine.Platform;

/// <summary>
/// One event as the analytics service received it: a design event's id, a progression event's level names with its
/// status (1 start, 2 complete, 3 fail), or an ad event's network and placement with its action and ad type.
/// </summary>
public sealed record AnalyticsEvent(
    AnalyticsEventKind Kind,
    IReadOnlyList<string> Texts,
    int Status = 0,
    int AdType = 0
);

/// <summary>The kinds of event that the analytics service takes.</summary>
public enum AnalyticsEventKind
{
    Design,
    Progression,
    Ad,
}
