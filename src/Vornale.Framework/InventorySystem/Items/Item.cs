using Vornale.Databases;
using Vornale.Engine.Localization;
using Vornale.Engine.UI;

namespace Vornale.InventorySystem.Items;

/// <summary>Anything the player can hold, spend, craft, harvest with or progress by. Equal ids are the same item.</summary>
public abstract class Item : DatabaseElement
{
    [Authored]
    public LocalizedString LocalizedName { get; init; }

    [Authored]
    public LocalizedString LocalizedDescription { get; init; }

    [Authored]
    public Sprite? Icon { get; init; }

    /// <summary>The item's 3D look, unless it comes from <see cref="TemplateReference"/>.</summary>
    [Authored]
    public ObjectTemplate? Template { get; init; }

    [Authored]
    public bool UseTemplateReference { get; init; }

    [Authored]
    public AssetReference<ObjectTemplate>? TemplateReference { get; init; }

    /// <summary>
    /// The most that one slot of any item holds. A saved amount above it can only be damage, so it is read as this.
    /// </summary>
    public const long MostInSlot = 9999;

    [Authored]
    public long MaxInventoryAmount { get; init; } = MostInSlot;

    [Authored]
    public float WeightPerUnit { get; init; }

    /// <summary>Whether ordinary removal may take it.</summary>
    [Authored]
    public virtual bool IsRemovable { get; init; } = true;

    /// <summary>Decides which of two tools of one type an inventory keeps.</summary>
    [Authored]
    public ItemRarity Rarity { get; init; }

    [Authored]
    public bool CelebrationItem { get; init; }

    [Authored]
    public bool CanShowOnInventory { get; init; } = true;

    [Authored]
    public bool CanShowOnNotification { get; init; } = true;

    /// <summary>What the player calls it, in their language.</summary>
    public new string Name => LocalizedName.Text;

    public string Description => LocalizedDescription.Text;

    public float Weight => WeightPerUnit;

    public virtual long MaxAmountInSlot => MaxInventoryAmount;

    /// <summary>Revealed by the celebration screen instead of a pickup notice.</summary>
    public virtual bool IsCelebrationItem => CelebrationItem;

    public virtual string GetItemType() => GetType().Name;

    public abstract BaseCategory GetCategory();

    /// <summary>The 3D look, or null if there is none or it cannot be loaded.</summary>
    public Task<ObjectTemplate?> GetTemplateAsync() =>
        UseTemplateReference ? LoadTemplate(TemplateReference, "[Item]", $"item '{Alias}'") : Task.FromResult(Template);

    public override bool Validate() => GetValidationErrors().Length == 0;

    public override string GetValidationErrors() =>
        string.Join('\n', BrokenRules().Prepend(base.GetValidationErrors()).Where(error => error.Length > 0));

    private protected static async Task<ObjectTemplate?> LoadTemplate(
        AssetReference<ObjectTemplate>? reference,
        string tag,
        string owner
    )
    {
        if (reference is not { IsValid: true })
        {
            Log.Error($"{tag} No template reference is set for {owner}.");
            return null;
        }

        var handle = await reference.LoadAsync();
        if (!handle.Succeeded)
            Log.Error($"{tag} Failed to load the template of {owner}: {handle.Error}");
        return handle.Asset;
    }

    /// <summary>One message for each content rule of this kind of item that it breaks.</summary>
    protected virtual IEnumerable<string> BrokenRules()
    {
        if (string.IsNullOrWhiteSpace(Alias))
            yield return "Alias name is missing or empty";
        if (Icon is null && Template is null)
            yield return "Icon or Template must be assigned";
        if (MaxAmountInSlot < 1)
            yield return "Max Amount must be at least 1";
        if (MaxAmountInSlot > MostInSlot)
            yield return $"Max Amount must be at most {MostInSlot}";
        if (UseTemplateReference && Template is not null)
            yield return "Template must be empty when a template reference is used";
    }
}
