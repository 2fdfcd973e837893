namespace Vornale.Engine.Content;

/// <summary>Marks a field or property that content may set. Its initial value in code is the default.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;
