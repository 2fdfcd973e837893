namespace Vornale.DebugOptions;

/// <summary>Says how the debug panel lists a member of a container. Without a name it goes by its own.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Method)]
public sealed class OptionAttribute(string category, string? name = null) : Attribute
{
    public string Category => category;
    public string? Name => name;

    /// <summary>The least number that may be entered.</summary>
    public double Min { get; init; } = double.MinValue;

    /// <summary>The greatest number that may be entered.</summary>
    public double Max { get; init; } = double.MaxValue;
}
