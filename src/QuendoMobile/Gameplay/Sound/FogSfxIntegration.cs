using QuendoMobile.Gameplay.Fogs;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Sound;

/// <summary>Plays its sound whenever fog lifts.</summary>
public sealed class FogSfxIntegration : SoundGameEvent
{
    protected override void WhenStarted() => this.Listen<OnAnyFogDeactivateMessage>(PlaySound);
}
