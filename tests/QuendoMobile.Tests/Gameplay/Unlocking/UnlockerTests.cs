/*
 * Opens a gate by items in an inventory or by a direct call, and checks its events, the used-up
 * blueprint, the delayed change of look and the state after a restart. Gate starts the saves,
 * spawns the whole arrangement and adds the handlers that fill the heard list. It can be called
 * again after Reboot to build the same gate from the save.
 */
using QuendoMobile.Gameplay.Unlocking;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;

namespace QuendoMobile.Tests.Gameplay.Unlocking;

public sealed class UnlockerTests : SavingTest
{
    /// <summary>
    /// Shared by all gates of one test and never cleared, so a second Gate call would add to the
    /// same list.
    /// </summary>
    private readonly List<string> heard = [];

    public UnlockerTests() =>
        AddContent(
            "items.asset.yaml",
            "assets: { plan: { type: Blueprint, id: plan, isConsumable: true }, key: { type: Resource, id: key } }"
        );

    [Fact]
    public void Items_open_a_gate_once_with_its_effects_and_the_blueprint_is_used_up()
    {
        var (gate, inventory) = Gate(slots: "key", condition: "AllItemsOnList");
        RunFrames();
        // The key is already there, so the first plan completes the list, opens the gate and is
        // used up. The second finds the gate open and stays, which leaves one plan and one key.
        inventory.Add(Named("plan"), 1);
        inventory.Add(Named("plan"), 1);
        // The gate is already open, so this must add no further events.
        gate.Unlock();

        Assert.Equal(["locked", "locked", "first time", "unlocked"], heard);
        Assert.Equal((1, 1), (inventory.GetAmountOf("plan"), inventory.GetAmountOf("key")));
    }

    [Fact]
    public void Items_held_at_the_start_open_it_silently_and_a_restart_eats_no_second_blueprint()
    {
        var (_, inventory) = Gate(slots: "2 plan");
        RunFrames();
        // There is no "first time" here, because the items were held from the start. One of the
        // two plans is used up.
        Assert.Equal(["locked", "unlocked", "unlocked"], heard);
        Assert.Equal(1, inventory.GetAmountOf("plan"));

        Reboot();
        (var gate, inventory) = Gate(slots: "1 plan");
        RunFrames();
        Assert.True(gate.IsUnlocked && gate.Transform.Find("Open")!.SceneObject.IsActive);
        Assert.Equal(1, inventory.GetAmountOf("plan"));
    }

    [Fact]
    public void The_open_look_comes_after_its_delay_unless_the_gate_is_locked_again()
    {
        var (gate, _) = Gate(slots: "");
        var open = gate.Transform.Find("Open")!;
        RunFrames();
        gate.Unlock();
        RunSeconds(0.5f);
        // Locks halfway through the one-second delay. By the check below 1.5 seconds have passed
        // since the unlock, so the pending change must have been dropped.
        gate.Lock();
        RunSeconds(1f);
        Assert.False(open.SceneObject.IsActive);

        gate.Unlock();
        RunSeconds(1.5f);
        Assert.True(open.SceneObject.IsActive);
        // The tween has to end at the scale written in the scene, which is 2 for this child, and
        // not at 1.
        Assert.Equal(new Vector3(2f), open.LocalScale);
    }

    private static Item Named(string id) => AssetCatalog.Load<Item>(id);

    private (Unlocker, Inventory) Gate(string slots, string condition = "AnyItemOnList")
    {
        StartWithSaves();
        var gate = Spawn(
                $$"""
                components:
                  Inventory: { slots: [{{slots}}] }
                  UnlockerVisual: { unlocker: ., visualLocked: Shut, visualUnlocked: Open, animationDelay: 1, useTweenForObjectChange: true }
                  Unlocker:
                    unlockCondition: ItemOnInventory
                    unlockItemCondition: {{condition}}
                    unlockOnItems: [plan, key]
                    usesPlayerInventory: false
                    requiredInventory: .
                  QuendoSaveUnlocker: { saveUniqueId: gate, unlocker: . }
                children: [{ name: Shut }, { name: Open, scale: 2 }]
                """
            )
            .RequireComponent<Unlocker>();
        // The handlers are added after the spawn, so anything raised during it would not be in the
        // list.
        gate.OnLocked += () => heard.Add("locked");
        gate.OnUnlocked += () => heard.Add("unlocked");
        gate.OnUnlockFirstTime += () => heard.Add("first time");
        return (gate, gate.RequireComponent<Inventory>());
    }
}
