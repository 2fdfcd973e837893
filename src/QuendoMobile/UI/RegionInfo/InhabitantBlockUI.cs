/*
 * Fills one block from the data handed to Setup, which can be called again on the same block. The
 * portrait, name and quest tag are set first; a block authored as a merchant then replaces its
 * item slots and stretches its background. CalculateHeight derives that stretch from the grid's
 * own measurements, so it comes after the slots are in.
 */
using QuendoMobile.UI.InventorySystem;
using Vornale.Engine.Localization;
using Vornale.Engine.UI;
using Vornale.Engine.UI.Layout;
using Vornale.InventorySystem.Items;
using Vornale.UniqueIds;

namespace QuendoMobile.UI.RegionInfo;

/// <summary>One inhabitant on the region screen: portrait and name, the quest tag, and a merchant's goods.</summary>
public sealed class InhabitantBlockUI : Component
{
    [Authored]
    private Label npcNameText = null!;

    [Authored]
    private Image npcImage = null!;

    [Authored]
    private SceneObject? currentQuestBg;

    [Authored]
    private SceneObject? currentQuestTag;

    [Authored]
    private Label? currentQuestTagText;

    [Authored]
    private string tagTextPreffix = "<sprite name=\"SPR_Quest_Flat\" Color=#A15D0B>";

    [Authored]
    private LocalizedString tagTextLocalized;

    /// <summary>
    /// Set on the template. Without it Setup ignores any goods it is given.
    /// </summary>
    [Authored]
    private bool isMerchant;

    [Authored]
    private UIRect? itemsParent;

    [Authored]
    private ObjectTemplate? itemTemplate;

    [Authored]
    private UIRect? baseBg;

    [Authored]
    private float height1Line = 279.6787f;

    /// <summary>Each row beyond the second adds the same again.</summary>
    [Authored]
    private float height2Line = 365.2167f;

    public NpcUniqueId? Npc { get; private set; }

    public bool IsRelatedToCurrentMission { get; private set; }

    public void Setup(
        NpcUniqueId npc,
        IReadOnlyList<MerchantItemDisplay>? resultItems,
        bool isRelatedToCurrentMission,
        ItemTooltipUI? itemTooltipUI
    )
    {
        (Npc, IsRelatedToCurrentMission) = (npc, isRelatedToCurrentMission);
        npcNameText.Localized = npc.NpcName;
        npcImage.Sprite = npc.NpcIcon;
        currentQuestBg?.SetActive(isRelatedToCurrentMission);
        currentQuestTag?.SetActive(isRelatedToCurrentMission);
        currentQuestTagText?.Text = tagTextPreffix + tagTextLocalized.Text;
        if (!isMerchant || itemsParent is null || itemTemplate is null)
            return;

        // Iterates over a copy, because destroying children changes the collection being walked.
        foreach (var old in itemsParent.Transform.Children.ToArray())
            old.SceneObject.Destroy();
        // The old slots are gone by now, but the background keeps its height.
        if (resultItems is null)
            return;

        foreach (var display in resultItems)
        {
            if (display.Item?.Item is not { } item)
                continue;

            var slot = itemTemplate.Instantiate<InventorySlotUI>(itemsParent.Transform);
            slot.SetItemBalloon(itemTooltipUI);
            if (display.IsUnlocked)
                slot.SetItem(item, display.Item.Amount);
            else
                slot.SetEmptySlot();
        }
        baseBg?.Size = new(baseBg.Size.X, CalculateHeight(resultItems.Count));
    }

    /// <summary>The background's height for that many goods, in as many rows as the grid needs.</summary>
    public float CalculateHeight(int itemCount)
    {
        // Needs itemsParent to be set and to carry a Grid.
        var grid = itemsParent!.RequireComponent<Grid>();
        // The width is read below, so the layout has to be up to date first.
        itemsParent.RebuildLayout();
        var across = grid.Padding.Total.X;
        // One spacing is added because n columns have only n - 1 gaps. A width of 400, padding 20,
        // cell 100 and spacing 10 give 390 / 110, so 3 columns. The minimum of 1 keeps the
        // division below from meeting zero.
        var columns = Math.Max(
            1,
            (int)MathF.Floor((itemsParent.Width - across + grid.Spacing) / (grid.Cell.X + grid.Spacing))
        );
        // Seven goods in 3 columns need 3 rows, and with the default heights 279.6787 + 2 * 85.538
        // = 450.7547. No goods still count as one row.
        var rows = Math.Max(1, (int)MathF.Ceiling(itemCount / (float)columns));
        return height1Line + (rows - 1) * (height2Line - height1Line);
    }

    /// <summary>One of a merchant's goods, shown as an empty slot while its recipe is locked.</summary>
    public readonly record struct MerchantItemDisplay(ItemAmount? Item, bool IsUnlocked);
}
