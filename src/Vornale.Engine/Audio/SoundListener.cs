namespace Vornale.Engine.Audio;

/// <summary>
/// The ears for sounds that have a range. They follow this object's position but not its turning: X stays to the
/// right, as on the screen. Without a listener every sound is heard in full.
/// </summary>
public sealed class SoundListener : Component
{
    protected override void WhenEnabled() => PerBoot.Get<SoundSystem>().Listeners.Add(this);

    protected override void WhenDisabled() => PerBoot.Get<SoundSystem>().Listeners.Remove(this);
}
