namespace Vornale.InventorySystem.Items;

/// <summary>What a tool is for. An inventory holds one tool of each type.</summary>
public enum ToolType
{
    None,
    Axe,
    Pickaxe,
    Machete,
    FishingRod,
    Basket,
    Hammer,
    Dog,
    Accordion,
    Lasso,
    Carranca,
    FigEye,
    Pump,
}
