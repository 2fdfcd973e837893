/*
 * Rebuilds the region screen from scratch each time an OnRegionInfoOpenButtonClicked message
 * arrives. Setup fills the header, then PopulateItems and PopulateNpcs empty their containers and
 * instantiate new slots and blocks, and NextFrameUpdate finishes the layout at the end of the
 * frame. The three spawned lists mirror what was created and back the public read-only views. For
 * each person already met, the crafting information decides between the merchant and the simple
 * block and is also passed to the mission checker.
 */
using QuendoMobile.Gameplay.Npcs;
using QuendoMobile.Gameplay.RegionInfo;
using QuendoMobile.UI.InventorySystem;
using Vornale.Engine.UI;
using Vornale.Engine.UI.Layout;
using Vornale.Engine.UI.Widgets;
using Vornale.InventorySystem.Items;
using Vornale.InventorySystem.Recipes;
using Vornale.MessageSystem;
using Vornale.UI;
using Vornale.UniqueIds;
using Vornale.Utils.Logging;

namespace QuendoMobile.UI.RegionInfo;

/// <summary>
/// Tells what a region holds: its goods, the mystic goods once one of its mystic areas has been visited, and the
/// people who live there, with the one the current mission is about tagged. It fills itself on every request.
/// </summary>
public sealed class RegionInfoUIScreen : UIScreen
{
    [Authored]
    private Label regionNameTitle = null!;

    [Authored]
    private Image regionImage = null!;

    [Authored]
    private ItemTooltipUI? itemTooltipUI;

    [Authored]
    private SizeFitter contentSizeFitter = null!;

    [Authored]
    private ScrollView scrollRect = null!;

    [Authored]
    private Transform resourcesContent = null!;

    [Authored]
    private ObjectTemplate itemSlotTemplate = null!;

    [Authored]
    private Transform mysticResourcesContent = null!;

    [Authored]
    private ObjectTemplate mysticItemSlotTemplate = null!;

    [Authored]
    private Transform inhabitantsContent = null!;

    [Authored]
    private ObjectTemplate npcSimpleTemplate = null!;

    [Authored]
    private ObjectTemplate npcMerchantTemplate = null!;

    [Authored]
    private ObjectTemplate npcLockedTemplate = null!;

    [Authored]
    private RegionInfoNpcMissionChecker npcMissionChecker = null!;

    private readonly List<InventorySlotUI> spawnedCommonItems = [];
    private readonly List<InventorySlotUI> spawnedMysticItems = [];
    /// <summary>
    /// Holds only people already met; the placeholders for strangers are not recorded.
    /// </summary>
    private readonly List<InhabitantBlockUI> spawnedNpcsBlocks = [];

    public IReadOnlyList<InventorySlotUI> CommonItems => spawnedCommonItems;

    public IReadOnlyList<InventorySlotUI> MysticItems => spawnedMysticItems;

    public IReadOnlyList<InhabitantBlockUI> Inhabitants => spawnedNpcsBlocks;

    /// <summary>A region without a primary area leaves the screen as it was.</summary>
    public void Setup(OnRegionInfoOpenButtonClicked message)
    {
        var region = message.RegionInfoSettings;
        // Relies on a null region having no primary area, which is what allows the null-forgiving
        // use of region further down.
        if (RegionInfoService.GetPrimaryAreaId(region) is not { } primary)
        {
            VorDebug.LogWarning(
                "[RegionInfoUIScreen] Cannot setup region info screen because the primary area ID is null for region "
                    + $"{region?.Name ?? ""}.",
                this
            );
            return;
        }

        regionNameTitle.Localized = primary.RegionName;
        regionImage.Sprite = region!.RegionIcon;
        PopulateItems(region, message.IsMysticUnlocked);
        PopulateNpcs(region);
        // Switched off while the content is being replaced; NextFrameUpdate switches it on again,
        // so the two belong together.
        contentSizeFitter.Enabled = false;
        StartRoutine(NextFrameUpdate());
    }

    /// <summary>A good listed twice is shown once; mystic goods are shown as they are listed.</summary>
    public void PopulateItems(RegionInfoSettings region, bool isMysticUnlocked)
    {
        Clear(spawnedCommonItems, resourcesContent);
        foreach (var item in region.CommonItems)
        {
            // Compares against the slots already spawned: goods A, B, A give two slots. Null
            // entries are dropped.
            if (item is null || spawnedCommonItems.Exists(slot => slot.Item?.Id == item.Id))
                continue;

            var slot = itemSlotTemplate.Instantiate<InventorySlotUI>(resourcesContent);
            slot.SetItem(item, 0);
            slot.SetItemBalloon(itemTooltipUI);
            spawnedCommonItems.Add(slot);
        }

        Clear(spawnedMysticItems, mysticResourcesContent);
        foreach (var item in region.MysticItems)
        {
            var slot = mysticItemSlotTemplate.Instantiate<InventorySlotUI>(mysticResourcesContent);
            // A locked or null entry still takes up a slot, so three mystic goods appear as three
            // empty slots before they are revealed.
            if (isMysticUnlocked && item is not null)
            {
                slot.SetItem(item, 0);
                slot.SetItemBalloon(itemTooltipUI);
            }
            else
                slot.SetEmptySlot();
            spawnedMysticItems.Add(slot);
        }
    }

    /// <summary>The people already met come first, in the region's order, then a placeholder for each stranger.</summary>
    public void PopulateNpcs(RegionInfoSettings region)
    {
        Clear(spawnedNpcsBlocks, inhabitantsContent);
        // Drops null entries, so they yield neither a block nor a placeholder.
        var present = region.Npcs.OfType<NpcUniqueId>().ToList();
        // With A met, B a stranger and C met, the order on screen is A, C, placeholder.
        foreach (var npc in present.Where(NpcService.HasNpcInteracted))
            SpawnInteractedNpc(npc);
        foreach (var _ in present.Where(npc => !NpcService.HasNpcInteracted(npc)))
            npcLockedTemplate.Instantiate(inhabitantsContent);
    }

    public void SpawnInteractedNpc(NpcUniqueId npc)
    {
        // Null for someone without registered crafting. IsMerchant is then false, so the
        // information is only dereferenced below when it exists.
        var information = FindCraftingInformation(npc);
        var merchant = IsMerchant(information);
        var related = npcMissionChecker.IsNpcRelatedToCurrentMission(npc, information);
        var block = (merchant ? npcMerchantTemplate : npcSimpleTemplate).Instantiate<InhabitantBlockUI>(
            inhabitantsContent
        );
        block.Setup(npc, merchant ? GetMerchantItemDisplays(information!) : null, related, itemTooltipUI);
        spawnedNpcsBlocks.Add(block);
    }

    /// <summary>
    /// Takes the first registration that matches, and gives null when there is none or the service
    /// does not exist yet.
    /// </summary>
    public static NpcService.CraftingInformation? FindCraftingInformation(NpcUniqueId npc) =>
        NpcService.Instance?.RegisteredNpcsCrafting.FirstOrDefault(info => info.NpcUniqueId == npc);

    /// <summary>
    /// Being registered is not enough: an empty recipe list still gives the simple block.
    /// </summary>
    public static bool IsMerchant(NpcService.CraftingInformation? information) =>
        information is { RecipesInfo.Count: > 0 };

    /// <summary>Goods stay hidden while the station is shut or their recipe has not been learnt.</summary>
    public static List<InhabitantBlockUI.MerchantItemDisplay> GetMerchantItemDisplays(
        NpcService.CraftingInformation information
    )
    {
        // A station without an unlocker counts as open.
        var stationOpen = information.StationUnlocker is not { } station || station.IsUnlocked;
        // Yields one entry per result and not per recipe, so a recipe with two results adds two
        // goods that share the same lock. Null recipes and results are skipped. The comparison
        // with false makes a missing recipe unlocker count as unlocked.
        return
        [
            .. information
                .RecipesInfo.Select(each => each.Recipe)
                .OfType<Recipe>()
                .SelectMany(recipe =>
                    recipe
                        .Results.OfType<ItemAmount>()
                        .Select(result => new InhabitantBlockUI.MerchantItemDisplay(
                            result,
                            stationOpen && information.RecipeUnlocker?.IsRecipeUnlocked(recipe) != false
                        ))
                ),
        ];
    }

    /// <summary>Lets the content fit itself again once the new slots and blocks are in, and goes back to its top.</summary>
    public IEnumerator<Wait> NextFrameUpdate()
    {
        yield return Wait.EndOfFrame;
        contentSizeFitter.Enabled = true;
        // Comes after the fitter is back on, since the content's size decides where its start
        // lies.
        scrollRect.ScrollToStart();
    }

    protected override void WhenCreated()
    {
        // What the layout holds is only there to be looked at while authoring.
        DestroyChildren(resourcesContent);
        DestroyChildren(mysticResourcesContent);
        DestroyChildren(inhabitantsContent);
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        this.Listen<OnRegionInfoOpenButtonClicked>(Setup);
    }

    /// <summary>
    /// Destroys all the parent's children and not just the listed ones, which is how the unrecorded
    /// placeholders are removed too.
    /// </summary>
    private static void Clear<T>(List<T> spawned, Transform parent)
        where T : Component
    {
        spawned.Clear();
        DestroyChildren(parent);
    }

    private static void DestroyChildren(Transform parent)
    {
        // Walks a copy, as destroying a child may alter the live collection.
        foreach (var child in parent.Children.ToArray())
            child.SceneObject.Destroy();
    }
}
