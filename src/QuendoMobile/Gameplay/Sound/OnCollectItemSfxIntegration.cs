using QuendoMobile.Gameplay.Harvesting;
using Vornale.Engine.Audio;

namespace QuendoMobile.Gameplay.Sound;

/// <summary>Plays a sound where a source has been picked clean.</summary>
public sealed class OnCollectItemSfxIntegration : OnCollectItemEventBase<SoundEmitter>
{
    protected override void PlayEventIntegration(SoundEmitter eventToPlay, OnSourceDepletedMessage message) =>
        eventToPlay.PlayAt(message.Source);
}
