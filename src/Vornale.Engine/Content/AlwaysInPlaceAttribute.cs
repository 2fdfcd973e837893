namespace Vornale.Engine.Content;

/// <summary>Marks a class of assets that have no files: a word written for one is its shorthand, and never a key.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AlwaysInPlaceAttribute : Attribute;
