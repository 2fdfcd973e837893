/*
 * Publishes an OnRequestInAppReviewMessage whenever its button is clicked; the click is wired in
 * WhenStarted, and the request itself is left to whoever listens for that message.
 */
using QuendoMobile.Core.Platform;
using Vornale.Engine.UI.Widgets;
using Vornale.MessageSystem;
using Vornale.UI;

namespace QuendoMobile.UI.RatingUs;

/// <summary>The screen that asks the player for a review.</summary>
public sealed class RatingUsScreen : UIScreen
{
    [Authored]
    private Button button = null!;

    public void RequestInAppReview() => Messages.Publish<OnRequestInAppReviewMessage>();

    protected override void WhenStarted()
    {
        base.WhenStarted();
        this.OnClick(button, RequestInAppReview);
    }
}
