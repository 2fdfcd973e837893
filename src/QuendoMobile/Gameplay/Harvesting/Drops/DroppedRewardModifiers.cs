using QuendoMobile.Gameplay.Player;

namespace QuendoMobile.Gameplay.Harvesting.Drops;

/// <summary>Marks a component that decides how the reward beside it reaches the player. Without one it just lies there.</summary>
public interface IDroppedRewardModifier;

/// <summary>Tells the reward beside it where to fly.</summary>
public abstract class DroppedRewardSetTargetBase : Component, IDroppedRewardModifier
{
    public abstract Transform? GetTargetTransform();
}

/// <summary>Sends the reward to the player.</summary>
public sealed class DroppedRewardTargetPlayer : DroppedRewardSetTargetBase
{
    public override Transform? GetTargetTransform() => PlayerFinder.PlayerTransform;
}
