/*
 * Each frame the balloon is shown or hidden by whether the processor's inventory holds anything,
 * and its text is rewritten only when the slots differ from those last written. A press sends the
 * goods through the sender interaction to the player's receiver and then refreshes the text at
 * once. Both paths meet in UpdateItemAmountText, which also records what it wrote.
 */
using QuendoMobile.Gameplay.Animals.Processors;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.UI.Interactions;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.InventorySystem.Transfers.Interactions;

namespace QuendoMobile.UI.Animals;

/// <summary>Shows the goods that wait in a pen or nest, and sends them all to the player when it is pressed.</summary>
public sealed class AnimalProcessorInteractionBalloonUI : Component
{
    /// <summary>
    /// Copy of the slots behind the current text, in slot order and with empty slots included, so
    /// that IsShowing can compare by index.
    /// </summary>
    private readonly List<(Item? Item, long Amount)> shownSlots = [];

    /// <summary>The rich text before each amount.</summary>
    [Authored]
    private string prefixIconText = "<size=80pt><sprite name=\"SPR_Icon_Ingredient_Egg\"></size>";

    [Authored]
    private InteractionBalloonUI? interactionBalloonUI;

    [Authored]
    private AnimalProcessor? targetProcessor;

    [Authored]
    private OnDemandSenderInteraction onDemandSenderInteraction = null!;

    private Inventory? Goods => targetProcessor is { IsAlive: true, Inventory: { IsAlive: true } goods } ? goods : null;

    /// <summary>Writes one line for each item, with its total.</summary>
    public void UpdateItemAmountText(List<InventorySlot> slots)
    {
        shownSlots.Clear();
        shownSlots.AddRange(slots.Select(slot => (slot.Item, slot.Amount)));
        // Slots of the same item are summed: 3 and 2 of one item give a single line ending in 5,
        // while empty slots give none.
        var lines = slots
            .Where(slot => slot is { Item: not null, Amount: > 0 })
            .GroupBy(slot => slot.Item)
            .Select(ofItem => prefixIconText + ofItem.Sum(slot => slot.Amount));
        interactionBalloonUI?.SetNearBalloonText(string.Join("<br>", lines));
    }

    public void OnBalloonButtonPressed()
    {
        onDemandSenderInteraction.SendTo(PlayerFinder.PlayerInventoryReceiver);
        if (Goods is { } goods)
            UpdateItemAmountText(goods.Slots);
    }

    protected override void WhenCreated() => interactionBalloonUI?.SetButtonCallback(OnBalloonButtonPressed);

    protected override void EachFrame()
    {
        if (!interactionBalloonUI.IsAlive)
            return;

        // Goods is null once the processor or its inventory is gone, and that hides the balloon
        // just as an empty inventory does.
        if (Goods is not { IsEmpty: false } goods)
        {
            interactionBalloonUI.HideBalloon();
            return;
        }

        interactionBalloonUI.ShowBalloon();
        if (!IsShowing(goods.Slots))
            UpdateItemAmountText(goods.Slots);
    }

    private bool IsShowing(List<InventorySlot> slots)
    {
        // Equal counts are checked first, which keeps the index into shownSlots within range.
        var isSame = slots.Count == shownSlots.Count;
        for (var i = 0; isSame && i < slots.Count; i++)
            isSame = shownSlots[i] == (slots[i].Item, slots[i].Amount);
        return isSame;
    }
}
