namespace Vornale.Utils.Authoring;

/// <summary>Tells authoring tools that a text field takes one of the values a named member supplies.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public class SearchableStringAttribute(
    string valuesName,
    bool hasPrefixLabel = true,
    string nameForHeader = "",
    string errorWhenNull = ""
) : Attribute
{
    public SearchableStringAttribute(bool hasPrefixLabel)
        : this("", hasPrefixLabel) { }

    /// <summary>The member that supplies the allowed values.</summary>
    public string ValuesName { get; set; } = valuesName;

    /// <summary>The caption above the picker.</summary>
    public string NameForHeader { get; set; } = nameForHeader;

    /// <summary>The message shown while the field is empty.</summary>
    public string ErrorWhenNull { get; set; } = errorWhenNull;

    public bool HasPrefixLabel { get; set; } = hasPrefixLabel;
}
