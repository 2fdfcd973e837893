/*
 * Listens for the dog reaching a hole and fires the dig trigger on its own animator if the message
 * names the hole it is tied to.
 */
using QuendoMobile.Gameplay.Harvesting;
using Vornale.Engine.Animation;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Followers.Dogs;

/// <summary>Plays a hole's animation when the dog starts digging it.</summary>
public sealed class DogHoleVisual : Component
{
    [Authored]
    private HarvestableSource dogHoleSender = null!;

    [Authored]
    private Animator animator = null!;

    [Authored]
    private HashedName digParam;

    protected override void WhenStarted() => this.Listen<DogReachedHoleMessage>(OnDogReachedHole);

    private void OnDogReachedHole(DogReachedHoleMessage message)
    {
        // The message reaches the visual of every listening hole, so without this test they would
        // all play.
        if (message.DogHole == dogHoleSender)
            animator.SetTrigger(digParam);
    }
}
