namespace Vornale.Engine.Localization;

/// <summary>A language: the code that text tables list it under, and its name in that language.</summary>
public sealed record Locale(string Code, string Name);
