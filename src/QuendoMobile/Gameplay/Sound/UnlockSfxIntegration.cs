/*
 * Plays one emitter when a gate announces a live, animated opening and carries the chosen tag.
 */
using QuendoMobile.Gameplay.Unlocking;
using Vornale.Engine.Audio;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Sound;

/// <summary>Accompanies the opening animation of the gates that have a certain tag.</summary>
public sealed class UnlockSfxIntegration : Component
{
    [Authored]
    private SoundEmitter? eventEmitter;

    /// <summary>
    /// Left at "None", it matches only gates that have no tags, as UnlockTags.Contains treats that
    /// word specially.
    /// </summary>
    [Authored]
    private string unlockerTag = UnlockTagList.NONE_TAG;

    protected override void WhenEnabled() => this.ListenWhileEnabled<OnUnlockMessage>(OnUnlock);

    private void OnUnlock(OnUnlockMessage unlock)
    {
        if (unlock is { IsAnimated: true, Unlocker: { } gate } && gate.HasTag(unlockerTag))
            eventEmitter?.Play();
    }
}
