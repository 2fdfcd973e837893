namespace Vornale.KPI;

/// <summary>Reports that an amount of something was collected or spent.</summary>
public class ResourceTrigger : KPITrigger
{
    /// <summary>Which way the amount went.</summary>
    public enum ResourceAction
    {
        Collected = 0,
        Spent = 1,
    }

    public ResourceAction Action { get; private set; }

    public new string Name { get; private set; } = "";

    public long ValueOfAction { get; private set; }

    public string ItemType { get; private set; } = "";

    public string ItemID { get; private set; } = "";

    public void UpdateResource(string resourceName, long oldValue, long newValue, string itemType, string itemId)
    {
        // An unchanged total keeps the way of the change before it.
        if (newValue > oldValue)
            Action = ResourceAction.Collected;
        else if (newValue < oldValue)
            Action = ResourceAction.Spent;

        ValueOfAction = newValue - oldValue;
        (ItemType, ItemID, Name) = (itemType, itemId, resourceName);
        GenericParams = new()
        {
            ["action"] = ToSnakeCase(Action.ToString()),
            ["name"] = ToSnakeCase(Name),
            ["value_of_action"] = ValueOfAction,
            ["item_type"] = ToSnakeCase(ItemType),
            ["item_id"] = ToSnakeCase(ItemID),
        };
        Trigger();
    }
}
