namespace Vornale.Engine.Platform;

/// <summary>Why a store would not offer its review prompt.</summary>
public enum ReviewError
{
    None,
    StoreUnavailable,
}

/// <summary>A store's answer to a request for its review prompt. Without an error, it is the ticket to show it.</summary>
public sealed record ReviewInfo(ReviewError Error);

/// <summary>The store's review prompt. A desktop has no store, so the flow runs to its end and shows nothing.</summary>
public sealed class StoreReview
{
    /// <summary>How many flows have run to their end.</summary>
    public int CompletedFlows { get; private set; }

    public async Task<ReviewInfo> RequestFlow()
    {
        await MainLoop.NextFrame();
        return new(ReviewError.None);
    }

    public async Task LaunchFlow(ReviewInfo info)
    {
        await MainLoop.NextFrame();
        if (info.Error == ReviewError.None)
            CompletedFlows++;
    }
}
