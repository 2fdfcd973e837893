using QuendoMobile.Gameplay.Harvesting;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Haptics;

/// <summary>Vibrates when a source is hit.</summary>
public sealed class HapticsOnHitHarvestable : Component
{
    [Authored]
    private HapticsPlayEvent? hapticsPlayEvent;

    /// <summary>Left out, any tool or bare hands will do.</summary>
    [Authored]
    private Tool? item;

    public void Play() => hapticsPlayEvent?.Play();

    protected override void WhenCreated() => this.Listen<OnHarvestHitMessage>(OnHit);

    private void OnHit(OnHarvestHitMessage hit)
    {
        if (item is not null && item != hit.ToolUsed)
            return;

        Transform.Position = hit.HitPosition;
        Play();
    }
}
