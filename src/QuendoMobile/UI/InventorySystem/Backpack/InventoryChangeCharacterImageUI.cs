using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.Followers;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.UI;
using Vornale.MessageSystem;

namespace QuendoMobile.UI.InventorySystem.Backpack;

/// <summary>The backpack's portrait, which follows the company that the player keeps.</summary>
public sealed class InventoryChangeCharacterImageUI : Component
{
    private const int WithDog = 1;
    private const int OnBoat = 2;

    [Authored]
    private Image? characterImage;

    /// <summary>Alone, with the dog, and on the boat.</summary>
    [Authored]
    private List<Sprite> characterSprites = [];

    private int lastIndex;

    public void ChangeCharacterImage(int index)
    {
        if (TryShow(index))
            lastIndex = index;
    }

    protected override void WhenStarted()
    {
        // In a resumed game the dog may have set off before this screen was loaded.
        if (PlayerFinder.FollowerController is { IsFollowing: true })
            ChangeCharacterImage(WithDog);
        this.Listen<DogStartedFollowingMessage>(() => ChangeCharacterImage(WithDog));
        this.Listen<OnRequestTransitionToBoatMessage>(() => TryShow(OnBoat));
        this.Listen<OnRequestTransitionToCharacterMessage>(() => TryShow(lastIndex));
    }

    private bool TryShow(int index)
    {
        if (!characterImage.IsAlive || characterSprites.ElementAtOrDefault(index) is not { } sprite)
            return false;

        characterImage.Sprite = sprite;
        return true;
    }
}
