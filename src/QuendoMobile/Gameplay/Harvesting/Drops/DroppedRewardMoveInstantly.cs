namespace QuendoMobile.Gameplay.Harvesting.Drops;

/// <summary>Hands the reward beside it over as soon as it has one, with nothing to see.</summary>
public sealed class DroppedRewardMoveInstantly : Component, IDroppedRewardModifier
{
    private DroppedRewardMover rewardMover = null!;

    protected override void WhenCreated() => rewardMover = RequireComponent<DroppedRewardMover>();

    protected override void WhenStarted() => StartRoutine(CollectOnceInitialized());

    private IEnumerator<Wait> CollectOnceInitialized()
    {
        while (!rewardMover.IsInitialized)
            yield return Wait.NextFrame;

        rewardMover.Enabled = false;
        rewardMover.RewardIconRenderer?.Enabled = false;
        rewardMover.CollectImmediately();
    }
}
