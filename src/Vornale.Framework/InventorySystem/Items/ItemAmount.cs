using System.Diagnostics.CodeAnalysis;
using Vornale.Engine.Content.Reading;

namespace Vornale.InventorySystem.Items;

/// <summary>A number of units of one item. Content may write it as <c>3 items/wood</c>, or <c>items/wood</c> for one.</summary>
public sealed class ItemAmount : IShorthand
{
    public ItemAmount() { }

    /// <summary>The amount is raised to at least 1.</summary>
    public ItemAmount(Item? item, long amount) => (Item, Amount) = (item, Math.Max(amount, 1));

    [Authored]
    public Item? Item { get; private set; }

    [Authored]
    public long Amount { get; private set; } = 1;

    [MemberNotNullWhen(true, nameof(Item))]
    public bool IsValid => Item.IsAlive && Amount > 0;

    public void SetAmount(long amount) => Amount = Math.Max(amount, 0);

    public void SetItem(Item? item) => Item = item;

    bool IShorthand.Read(ContentValue value)
    {
        if (!value.IsScalar)
            return false;

        var words = value.Text.Split(' ', 2, StringSplitOptions.TrimEntries);
        Amount = words.Length == 2 ? value.Part(words[0]).As<long>() : 1;
        Item = value.Part(words[^1]).As<Item>();
        return true;
    }
}
