namespace Vornale.Utils.Authoring;

/// <summary>Tells authoring tools which method lists the item types that a field may take.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ItemTypeFilterAttribute(string valuesMethodName) : Attribute
{
    public string ValuesMethodName { get; } = valuesMethodName;
}
