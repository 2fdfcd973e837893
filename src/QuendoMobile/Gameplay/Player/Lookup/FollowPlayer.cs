namespace QuendoMobile.Gameplay.Player.Lookup;

/// <summary>Keeps its object at a fixed offset from the player.</summary>
public sealed class FollowPlayer : OffsetFollower
{
    protected override Transform? Source => PlayerFinder.PlayerTransform;
}
