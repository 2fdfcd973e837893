namespace Vornale.SaveSystem;

/// <summary>Marks a list of a save record as optional: while it is empty, the file has no member for it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OmitWhenEmptyAttribute : Attribute;
