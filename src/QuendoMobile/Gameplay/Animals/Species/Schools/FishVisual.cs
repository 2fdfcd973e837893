/*
 * Turns news of a fish's capture into two animator flags. The messages concern any fish, so
 * ForMine first drops those about others; a bite then sets the caught flag, a landing clears both,
 * and a release swaps caught for reset.
 */
using Vornale.Engine.Animation;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Animals.Species.Schools;

/// <summary>Makes the fish thrash while it is on a rod, and settle again when it gets away.</summary>
public sealed class FishVisual : Component
{
    [Authored]
    private Fish fish = null!;

    [Authored]
    private Animator animator = null!;

    [Authored]
    private HashedName isBeingCaughtParam;

    [Authored]
    private HashedName resetParam;

    protected override void WhenStarted()
    {
        this.Listen<OnFishBeingCapturedMessage>(message => ForMine(message, hooked: true, reset: false));
        this.Listen<OnFishCapturedMessage>(message => ForMine(message, hooked: false, reset: false));
        this.Listen<OnFishReleasedMessage>(message => ForMine(message, hooked: false, reset: true));
    }

    private void ForMine(BaseFishMessage message, bool hooked, bool reset)
    {
        if (message.Fish != fish)
            return;

        animator.SetBool(isBeingCaughtParam, hooked);
        // A bite leaves this flag as it was; only a landing or a release writes it.
        if (message is not OnFishBeingCapturedMessage)
            animator.SetBool(resetParam, reset);
    }
}
