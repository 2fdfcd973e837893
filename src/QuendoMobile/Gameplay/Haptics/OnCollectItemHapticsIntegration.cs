using QuendoMobile.Gameplay.Harvesting;

namespace QuendoMobile.Gameplay.Haptics;

/// <summary>Vibrates when a source has been picked clean.</summary>
public sealed class OnCollectItemHapticsIntegration : OnCollectItemEventBase<HapticsPlayEvent>
{
    protected override void PlayEventIntegration(HapticsPlayEvent eventToPlay, OnSourceDepletedMessage message) =>
        eventToPlay.Play();
}
