using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;

namespace QuendoMobile.Gameplay.Harvesting;

/// <summary>How well a tool suits a source.</summary>
public enum ToolValidationResult
{
    Valid,
    Missing,

    /// <summary>The right kind of tool, but not one that the source lists.</summary>
    WrongToolOfType,
}

/// <summary>The rules for which tool harvests which source. A source that lists no tools is harvested by hand.</summary>
public static class HarvestValidator
{
    public static bool IsToolValid(Source? source, Tool? tool) =>
        source is not null && (source.ValidTools.Count == 0 || Lists(source, tool));

    public static ToolValidationResult EvaluateTool(Source? source, Tool? tool) =>
        IsToolValid(source, tool) ? ToolValidationResult.Valid
        : ListsTypeOf(source, tool) ? ToolValidationResult.WrongToolOfType
        : ToolValidationResult.Missing;

    public static List<Tool> GetToolsFromInventory(Inventory? inventory) =>
        [.. inventory?.Slots.Where(slot => !slot.IsEmpty).Select(slot => slot.Item).OfType<Tool>() ?? []];

    public static Tool? GetBestToolFromInventory(Source? source, Inventory? inventory) =>
        GetHighestDamageTool(GetToolsFromInventory(inventory).Where(tool => Lists(source, tool)));

    public static Tool? GetBestToolOfSameTypeFromInventory(Source? source, Inventory? inventory) =>
        GetHighestDamageTool(GetToolsFromInventory(inventory).Where(tool => ListsTypeOf(source, tool)));

    /// <summary>The first of equals wins, and a tool that does no damage is never chosen.</summary>
    public static Tool? GetHighestDamageTool(IEnumerable<Tool>? tools) =>
        tools?.Where(tool => tool.HarvestingDamage > 0).MaxBy(tool => tool.HarvestingDamage);

    /// <summary>False for a source that needs no tool.</summary>
    public static bool HasValidTool(Source? source, Inventory? inventory) =>
        GetBestToolFromInventory(source, inventory) is not null;

    /// <summary>Whether the two are harvested with the same set of tools.</summary>
    public static bool AreSourcesCompatible(Source? a, Source? b) =>
        a is not null
        && b is not null
        && a.ValidTools.Count == b.ValidTools.Count
        && ListsAllOf(a, b)
        && ListsAllOf(b, a);

    // Loops rather than queries, here and below: the detector compares sources on every physics step.
    private static bool ListsAllOf(Source source, Source other)
    {
        for (var i = 0; i < other.ValidTools.Count; i++)
        {
            if (!Lists(source, other.ValidTools[i]))
                return false;
        }
        return true;
    }

    private static bool Lists(Source? source, Tool? tool)
    {
        for (var i = 0; tool is not null && i < source?.ValidTools.Count; i++)
        {
            if (source.ValidTools[i].Id == tool.Id)
                return true;
        }
        return false;
    }

    private static bool ListsTypeOf(Source? source, Tool? tool) =>
        source is not null && tool is not null && source.ValidTools.Any(listed => listed.ToolType == tool.ToolType);
}
