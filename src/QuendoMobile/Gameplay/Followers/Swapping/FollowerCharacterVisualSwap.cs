/*
 * Carries out on the dog what the player's side announces. A swap for sheep changes its look,
 * stops it and slides it away from the area's border; a revert undoes the look and lets it follow
 * again. IsSwapped keeps either from running twice in a row.
 */
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Tweening;
using Vornale.MessageSystem;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Followers.Swapping;

/// <summary>Makes the dog wait outside the sheep area in the farmer's look, while the player wears the dog's.</summary>
public sealed class FollowerCharacterVisualSwap : BaseCharacterVisualSwap
{
    [Authored]
    private float pushAwayBorderDistance = 0.2f;

    [Authored]
    private float pushAwayBorderDuration = 1f;

    private Tween? push;

    private static FollowerController? Follower => PlayerFinder.FollowerController;

    protected override void SubscribeToMessages()
    {
        this.Listen<OnPlayerSwapRequestedMessage>(OnSwap);
        this.Listen<OnPlayerRevertRequestedMessage>(OnRevert);
        this.Listen<OnPlayerSwapRequestedJustVisualMessage>(RestoreFarmerLook);
        this.Listen<OnPlayerBypassCooldownMessage>(BypassCooldown);
    }

    private void OnSwap(OnPlayerSwapRequestedMessage swap)
    {
        if (swap.SwappedAnimalType != AnimalType.Sheep || IsSwapped || IsRefusedByCooldown())
            return;

        SwapTo(PartnersLook);
        Follower?.StopFollowing();
        this.LogVerbose("Dog stopped following - player now controlling it visually");
        PushAwayFromBorder();
    }

    private void OnRevert()
    {
        if (!IsSwapped)
            return;

        // A slide still running would go on warping the agent back to its line while it tries to
        // follow.
        push?.Kill();
        SwapTo(OwnLook);
        Follower?.StartFollowing();
        this.LogVerbose("Dog resumed following - player back to normal");
    }

    private void RestoreFarmerLook()
    {
        // Set directly and not through SwapTo, so a restored look starts no cooldown; the dog is
        // not pushed either.
        SwapCharacterVisual(PartnersLook);
        IsSwapped = true;
        Follower?.StopFollowing();
    }

    /// <summary>The player comes back to this spot at the revert, and must not land inside the area again.</summary>
    private void PushAwayFromBorder()
    {
        if (
            AnimalAreaBounds.Instance?.GetAnimalArea(AnimalType.Sheep) is not { } area
            || Follower?.Agent is not { } agent
        )
            return;

        var start = Transform.Position;
        // Points from the area's nearest point to the dog. Inside the area the two points
        // coincide, which leaves no direction and so no push.
        var outward = (start - area.ClosestPoint(start)).Normalized();
        if (outward == Vector3.Zero)
            return;

        // Path and speed are cleared so that the agent's own steering does not work against the
        // warps.
        agent.ClearPath();
        agent.Velocity = Vector3.Zero;
        push?.Kill();
        // Each step counts from the fixed start, so the distances do not add up: by default the
        // slide ends 0.2 from it after one second.
        push = Tweens
            .Value(0f, pushAwayBorderDistance, pushAwayBorderDuration, metres => agent.Warp(start + outward * metres))
            .WithEase(Ease.SineInOut)
            .WithTarget(this);
    }
}
