/*
 * Pins down how an Inventory spreads additions and removals over its slots, what it refuses and
 * which messages it sends, along with the validation of items. Most tests build an inventory from
 * a line of settings through Make, change it with Add or Remove, and compare the returned rest and
 * the slots as text. The rest is the part of the request that was not carried out, so 0 means
 * complete success.
 */
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;

namespace Vornale.Framework.Tests.InventorySystem;

public sealed class InventoryTests : ItemTest
{
    /// <summary>
    /// Slots of wood are topped up to 10 in the chosen order: with LowestValueFirst, 9 wood put 8
    /// into the slot of 2 and 1 into the slot of 5. A newly created slot takes the whole remainder,
    /// even 23. The weight limit is all or nothing: 2 of the 3 would fit, but none is added. A
    /// better tool replaces the lesser one even when no slot may be created, and an empty tool slot
    /// blocks nothing.
    /// </summary>
    [Theory]
    [InlineData("slots: [8 wood, 2 wood]", "wood", 5, 0, "10 wood, 5 wood")]
    [InlineData("slots: [2 wood, 8 wood], addOrder: ReverseOrder", "wood", 5, 0, "5 wood, 10 wood")]
    [InlineData("slots: [8 wood, 2 wood, 5 wood], addOrder: LowestValueFirst", "wood", 9, 0, "8 wood, 10 wood, 6 wood")]
    [InlineData("slots: [8 wood]", "wood", 25, 0, "10 wood, 23 wood")]
    [InlineData("slots: [23 wood], maxSlots: 1", "wood", 5, 5, "23 wood")]
    [InlineData("slots: [8 wood], createSlotIfNeeded: false", "wood", 5, 3, "10 wood")]
    [InlineData("slots: [8 wood], maxWeight: 10", "wood", 3, 3, "8 wood")]
    [InlineData("slots: [8 wood]", "wood", -3, -3, "8 wood")]
    [InlineData("slots: [axe, wood], createSlotIfNeeded: false", "fine-axe", 1, 0, "1 wood, 1 fine-axe")]
    [InlineData("slots: [0 fine-axe]", "axe", 1, 0, "0 fine-axe, 1 axe")]
    public void Adding_follows_the_order_and_the_limits(
        string setUp,
        string item,
        long amount,
        long rest,
        string expected
    )
    {
        var inventory = Make(setUp);

        Assert.Equal(rest, inventory.Add(Named(item), amount));
        Assert.Equal(expected, Contents(inventory));
    }

    /// <summary>
    /// Taking 4 from 3 and 5 empties the first slot and takes 1 from the last. ReverseOrder takes 5
    /// from the last and then 1 from the first, whose empty neighbour stays because
    /// removeSlotIfEmpty is off. Asking for 9 of 8 returns 1, and a negative amount comes back
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("slots: [3 wood, 0 stone, 5 wood]", 4, 0, "4 wood")]
    [InlineData("slots: [3 wood, 5 wood], removeOrder: ReverseOrder, removeSlotIfEmpty: false", 6, 0, "2 wood, 0 wood")]
    [InlineData("slots: [3 wood, 0 stone, 5 wood], removeOrder: HighestValueFirst", 6, 0, "2 wood, 0 stone")]
    [InlineData("slots: [3 wood, 5 wood], removeOrder: HighestValueFirst", 9, 1, "")]
    [InlineData("slots: [3 wood]", -2, -2, "3 wood")]
    public void Removing_follows_the_order_and_returns_the_shortfall(
        string setUp,
        long amount,
        long rest,
        string expected
    )
    {
        var inventory = Make(setUp);

        Assert.Equal(rest, inventory.Remove(Named("wood"), amount));
        Assert.Equal(expected, Contents(inventory));
    }

    [Fact]
    public void A_lesser_tool_is_refused_and_only_force_takes_progress()
    {
        var inventory = Make("slots: [fine-axe, 2 heart]");

        // The whole amount comes back as the rest, because a rarer tool of the same toolType is
        // already held.
        Assert.Equal(1, inventory.Add(Named("axe"), 1));
        ExpectError(
            "Tried to add tool 'Axe' (rarity Common) but inventory already has 'Fine axe' (rarity Rare) of same type."
        );
        Assert.Equal(2, inventory.Remove(Named("heart"), 2));
        ExpectWarning("Cannot remove non-trashable item 'Heart'.");
        // Skips the check that made Remove return both hearts.
        Assert.Equal(0, inventory.ForceRemove(Named("heart"), 2));
        Assert.Equal("1 fine-axe", Contents(inventory));
    }

    [Fact]
    public void Changes_are_announced_in_order()
    {
        var inventory = Make("slots: [8 wood]");
        List<string> heard = [];
        // The id is optional because clearing a slot is announced without its item, hence the
        // leading space in the expected " 10>0".
        Messages.Subscribe<OnAnyInventoryItemAmountChangedMessage>(m =>
            heard.Add($"{m.Item?.Id} {m.OldAmount}>{m.NewAmount}")
        );
        Messages.Subscribe<OnAnyInventoryItemAddedMessage>(m => heard.Add($"+{m.AmountAdded}"));
        Messages.Subscribe<OnAnyInventoryItemRemovedMessage>(m => heard.Add($"-{m.AmountRemoved}"));
        Messages.Subscribe<OnAnyInventoryFullMessage>(() => heard.Add("full"));
        Messages.Subscribe<OnAnyInventoryEmptyMessage>(() => heard.Add("empty"));
        inventory.OnItemAdded += (_, _) => heard.Add("event");

        // Takes the wood from 8 to 9 without a trace in the list, so the first entry starts at 9.
        inventory.Add(Named("wood"), 1, raiseEvents: false);
        inventory.Add(Named("wood"), 1);
        inventory.Remove(Named("stone"), 1);
        inventory.Clear();

        Assert.Equal(["wood 9>10", "+1", "event", "full", "full", " 10>0", "-10", "empty"], heard);
        Assert.Equal(0f, inventory.Percent);
    }

    [Fact]
    public void An_item_lists_every_rule_it_breaks()
    {
        // Breaks four rules with few settings: neither icon nor template, one above the slot
        // maximum of 9999, and a single visual state that lacks a template and also leaves out 0%.
        var source = new Source
        {
            Id = "oak",
            Alias = "Oak",
            MaxInventoryAmount = Item.MostInSlot + 1,
            VisualStates = [new() { HealthPercentage = 50 }],
        };

        Assert.False(source.Validate());
        // The order of the messages is compared as well, so reordering the checks in Validate
        // would fail here.
        Assert.Equal(
            [
                "Icon or Template must be assigned",
                "Max Amount must be at most 9999",
                "Visual state at 50% has no visual template",
                "Visual states must include a 0% health state",
            ],
            source.GetValidationErrors().Split('\n')
        );
    }
}
