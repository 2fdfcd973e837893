using Vornale.Engine.Rendering.Particles;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Player.Visuals;

/// <summary>Plays an item's effect when the player gains it. It is for rewards, which do not fly in as drops do.</summary>
public sealed class ItemGainEffects : Component
{
    [Authored]
    private Dictionary<Item, ParticleEmitter> effects = [];

    protected override void WhenStarted() => this.Listen<OnAnyInventoryItemAddedMessage>(OnItemAdded);

    private void OnItemAdded(OnAnyInventoryItemAddedMessage message)
    {
        if (message.Inventory == PlayerFinder.PlayerInventory && message.Item is { } item)
            effects.GetValueOrDefault(item)?.Play();
    }
}
