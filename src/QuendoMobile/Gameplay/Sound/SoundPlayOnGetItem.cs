using Vornale.Engine.Audio;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Sound;

/// <summary>Plays a sound when an inventory receives an item.</summary>
public sealed class SoundPlayOnGetItem : Component, IInventoryHolder
{
    [Authored]
    private SoundEvent? soundEvent;

    /// <summary>Left out, any item will do.</summary>
    [Authored]
    private Item? item;

    /// <summary>Whether the sound comes from the watched inventory, wherever that has gone.</summary>
    [Authored]
    private bool followPlayer;

    [Authored]
    public Inventory? Inventory { get; set; }

    public void PlaySound()
    {
        if (followPlayer && Inventory.IsAlive)
            Transform.Position = Inventory.Transform.Position;
        Sounds.PlayOnce(soundEvent, Transform);
    }

    protected override void WhenCreated() => this.Listen<OnAnyInventoryItemAddedMessage>(OnItemAdded);

    private void OnItemAdded(OnAnyInventoryItemAddedMessage added)
    {
        if (Inventory.IsAlive && added.Inventory == Inventory && (item is null || item == added.Item))
            PlaySound();
    }
}
