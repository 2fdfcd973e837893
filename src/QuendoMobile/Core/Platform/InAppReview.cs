using Vornale.MessageSystem;

namespace QuendoMobile.Core.Platform;

/// <summary>Asks the store to show its review prompt. Whether it does is the store's own decision.</summary>
public sealed class InAppReview : Component
{
    public bool IsAvailable => true;

    internal StoreReview ReviewManager { get; } = new();

    public void RequestReview() => StartRoutine(ReviewRoutine());

    private IEnumerator<Wait> ReviewRoutine()
    {
        var request = ReviewManager.RequestFlow();
        while (!request.IsCompleted)
            yield return Wait.NextFrame;
        if (request.Result.Error != ReviewError.None)
            yield break;

        var launch = ReviewManager.LaunchFlow(request.Result);
        while (!launch.IsCompleted)
            yield return Wait.NextFrame;
    }
}

/// <summary>The player has agreed to rate the game.</summary>
public sealed class OnRequestInAppReviewMessage : BaseMessage;
