using QuendoMobile.Gameplay.Harvesting;
using Vornale.Engine.Audio;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Sound;

/// <summary>Plays a sound where a source is hit.</summary>
public sealed class SoundOnHitAHarvestable : Component
{
    [Authored]
    private SoundEvent? soundEvent;

    /// <summary>Left out, any tool or bare hands will do.</summary>
    [Authored]
    private Tool? item;

    public void PlaySound() => Sounds.PlayOnce(soundEvent, Transform);

    protected override void WhenCreated() => this.Listen<OnHarvestHitMessage>(OnHit);

    private void OnHit(OnHarvestHitMessage hit)
    {
        if (item is not null && item != hit.ToolUsed)
            return;

        Transform.Position = hit.HitPosition;
        PlaySound();
    }
}
