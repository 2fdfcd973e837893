namespace Vornale.Engine.Content;

/// <summary>Marks the authored member that is meant when a word or a list stands in place of its whole owner.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ShorthandAttribute : Attribute;
