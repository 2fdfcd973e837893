namespace Vornale.InventorySystem.Items;

/// <summary>A group of items, for filters and for ordering. Categories are told apart by <see cref="ID"/>.</summary>
public abstract class BaseCategory(string displayName, string id, int priority)
{
    public string DisplayName => displayName;

    public string ID => id;

    public int Priority => priority;

    public string IconName => $"icon_{id}";
}

/// <summary>Materials and goods.</summary>
public sealed class ResourceCategory() : BaseCategory("Resources", "resources", 0);

/// <summary>Sources.</summary>
public sealed class HarvestablesCategory() : BaseCategory("Sources/Harvestables", "harvestables", 1);

/// <summary>Recipes.</summary>
public sealed class CraftingCategory() : BaseCategory("Crafting", "crafting", 2);

/// <summary>Tools.</summary>
public sealed class ToolCategory() : BaseCategory("Tools", "tools", 3);

/// <summary>Blueprints.</summary>
public sealed class BlueprintCategory() : BaseCategory("Blueprints", "blueprints", 4);

/// <summary>Marks of progress.</summary>
public sealed class ProgressionCategory() : BaseCategory("Progression", "progression", 5);

/// <summary>No item's own category: in a filter it stands for every item.</summary>
public sealed class AllItemsCategory() : BaseCategory("All Items", "all_items", 9999);
