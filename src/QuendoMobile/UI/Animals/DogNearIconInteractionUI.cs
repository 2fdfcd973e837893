using QuendoMobile.Gameplay.Followers;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.UI.Interactions;
using Vornale.MessageSystem;

namespace QuendoMobile.UI.Animals;

/// <summary>Shows a balloon for as long as the dog follows the player, and so can be sent somewhere.</summary>
public sealed class DogNearIconInteractionUI : Component
{
    [Authored]
    private InteractionBalloonUI nearIcon = null!;

    public void OnDogStartedFollowing(DogStartedFollowingMessage message) => nearIcon.ShowBalloon();

    public void OnDogStoppedFollowing(DogStoppedFollowingMessage message) => nearIcon.HideBalloon();

    protected override void WhenStarted()
    {
        if (PlayerFinder.FollowerController is { IsFollowing: true })
            nearIcon.ShowBalloon();
        else
            nearIcon.HideBalloon();
        this.Listen<DogStartedFollowingMessage>(OnDogStartedFollowing);
        this.Listen<DogStoppedFollowingMessage>(OnDogStoppedFollowing);
    }
}
